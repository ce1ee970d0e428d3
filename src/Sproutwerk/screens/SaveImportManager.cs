using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A save file offered to the game (dropped on the window): the import dialog says what it holds and replaces the
/// player's game with it only on "Replace my game"; a file that does not read as a save is refused with the reason.
/// </summary>
public class SaveImportManager : Manager<SaveImportManager>
{
    public const string RefusedTitle = "Not a Sproutwerk save";
    public const string OfferTitle = "Replace your game?";
    public const string NotReplacedTitle = "Your game was not replaced";

    public Dialog? panel;
    public TextLabel? title;
    public TextLabel? fileLine;
    public TextLabel[] summaryLines = [];
    public GameObject? replaceButton;
    /// <summary>"Your game now is kept in the backups first.", shown only while the game may be replaced.</summary>
    public GameObject? note;
    public TextLabel? cancelText;

    private Saving? offered;
    private string offeredPath = "";

    public void Offer(string path)
    {
        offered = SaveFileReading.TryRead(path, out var problem);
        offeredPath = path;
        SetText(fileLine, Path.GetFileName(path));
        if (offered == null)
        {
            GameRuntime.Log.Warning($"Refused to import {path}: {problem}.");
            SetText(title, RefusedTitle);
            ShowLines(["This file cannot be imported:", problem + ".", "Your game is unchanged."]);
        }
        else
        {
            SetText(title, OfferTitle);
            ShowLines(SaveSummary.Of(offered).Lines(Scene.Clock));
        }
        replaceButton?.SetActive(offered != null);
        note?.SetActive(offered != null);
        SetText(cancelText, offered != null ? "Cancel" : "Close");
        panel?.Open();
    }

    /// <summary>Bound to "Replace my game": the game being replaced is kept in the backups first, or it is not replaced and the dialog says why.</summary>
    public void Replace()
    {
        if (offered == null) return;
        var refusal = SaveReplacement.OfRun.Request(offered, "the file " + offeredPath);
        offered = null;
        if (refusal == null)
        {
            panel?.Close();
            return;
        }
        SetText(title, NotReplacedTitle);
        ShowLines(refusal.Lines);
        replaceButton?.SetActive(false);
        note?.SetActive(false);
        SetText(cancelText, "Close");
    }

    public void Cancel()
    {
        offered = null;
        panel?.Close();
    }

    private void ShowLines(IReadOnlyList<string> lines)
    {
        for (var i = 0; i < summaryLines.Length; i++) summaryLines[i].Text = i < lines.Count ? lines[i] : "";
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
