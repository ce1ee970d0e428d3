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
    /// <summary>The line that says the game is kept in the backups first: only true while a replacement is offered.</summary>
    public GameObject? backupNote;
    public TextLabel? cancelText;
    /// <summary>The cancel button's place: beside "Replace my game", or in the middle when it is the only button.</summary>
    public RectPlacement? cancelPlacement;
    public float cancelBesideReplaceX;

    private Saving? offered;
    private string offeredPath = "";

    public void Offer(string path)
    {
        offered = SaveFileReading.TryRead(path, out var problem);
        offeredPath = path;
        SetText(fileLine, Path.GetFileName(path));
        if (offered == null)
        {
            Scene.Log.Warning($"Refused to import {path}: {problem}.");
            SetText(title, RefusedTitle);
            ShowLines(["This file cannot be imported:", problem + ".", "Your game is unchanged."]);
        }
        else
        {
            SetText(title, OfferTitle);
            ShowLines(SaveSummary.Of(offered).Lines(Scene.Clock, Run.Notation));
        }
        ShowReplace(offered != null);
        panel?.Open();
    }

    /// <summary>Bound to "Replace my game": the game being replaced is kept in the backups first, or it is not replaced and the dialog says why.</summary>
    public void Replace()
    {
        if (offered == null) return;
        var refusal = SaveReplacement.For(Run).Request(offered, "the file " + offeredPath);
        offered = null;
        if (refusal == null)
        {
            panel?.Close();
            return;
        }
        SetText(title, NotReplacedTitle);
        ShowLines(refusal.Lines);
        ShowReplace(false);
    }

    public void Cancel()
    {
        offered = null;
        panel?.Close();
    }

    /// <summary>"Replace my game" and the note on the backups with "Cancel" beside them, or "Close" alone in the middle.</summary>
    private void ShowReplace(bool offering)
    {
        replaceButton?.SetActive(offering);
        backupNote?.SetActive(offering);
        SetText(cancelText, offering ? "Cancel" : "Close");
        if (cancelPlacement != null) cancelPlacement.AnchoredPosition = cancelPlacement.AnchoredPosition with { X = offering ? cancelBesideReplaceX : 0f };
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
