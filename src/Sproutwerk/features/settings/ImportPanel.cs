/*
 * Builds the import dialog once, closed over a new SaveImportManager: every label and button the
 * manager changes later is stored in its fields here. SaveImportManager.Offer then fills the lines
 * and opens the dialog, Replace and Cancel answer the buttons, and a close request counts as
 * Cancel, so the offered save is dropped on that way out too.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>The dialog a save file dropped on the window opens: what the file holds, "Replace my game" and "Cancel".</summary>
public static class ImportPanel
{
    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var manager = scene.CreateObject("SaveImportManager").AddComponent<SaveImportManager>();
        var (dialog, card) = AddDialog(scene, "ImportPanel", dialogLayer, new Vector2(680, 640), SaveImportManager.OfferTitle, closeButton: false);
        dialog.CloseRequested += manager.Cancel;
        manager.panel = dialog;
        // Found by object name; if the name does not match, title stays null and the manager skips
        // its title changes without an error.
        manager.title = card.Find("ImportPanelTitle")?.GetComponent<TextLabel>();

        var top = new Vector2(0.5f, 0f);
        manager.fileLine = Line(scene, card, "ImportFile", 140, 26, Palette.CardSoft);
        AddPlate(Element(scene, "ImportSummary", card, top, new Vector2(0, 275), new Vector2(600, 190)), Palette.Plate, 0.2f);
        // ShowLines fills these by position, blanks the ones without text and drops text beyond
        // the third.
        manager.summaryLines = [Line(scene, card, "ImportBalances", 215, 30, Palette.CardText), Line(scene, card, "ImportLevels", 275, 30, Palette.CardText), Line(scene, card, "ImportLastPlayed", 335, 30, Palette.CardText)];
        var note = AddText(Element(scene, "ImportNote", card, top, new Vector2(0, 410), new Vector2(600, 36)), "Your game now is kept in the backups first.", 24, Palette.CardSoft);
        note.ShrinkToFit = true;
        manager.backupNote = note.GameObject;

        var replace = AddTextButton(scene, "ImportReplace", card, new Vector2(0.5f, 1f), new Vector2(-155, -85), new Vector2(290, 90), "Replace my game", Palette.Confirm, 28f);
        replace.Clicked += manager.Replace;
        manager.replaceButton = replace.GameObject;
        var cancel = AddTextButton(scene, "ImportCancel", card, new Vector2(0.5f, 1f), new Vector2(155, -85), new Vector2(290, 90), "Cancel", Palette.Dismiss, 28f);
        cancel.Clicked += manager.Cancel;
        manager.cancelText = cancel.GameObject.Find("ImportCancelText")?.GetComponent<TextLabel>();
        manager.cancelPlacement = cancel.GameObject.GetComponent<RectPlacement>();
        // Must equal the X that Cancel is built with: ShowReplace writes 155 back when a
        // replacement is offered, and 0 when Cancel stands alone.
        manager.cancelBesideReplaceX = 155f;
    }

    /// <summary>
    /// Starts empty for the manager to fill; long file names shrink to the 580 width.
    /// </summary>
    private static TextLabel Line(Scene scene, GameObject card, string name, float y, float size, Color color)
    {
        var label = AddText(Element(scene, name, card, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(580, 44)), "", size, color, weight: FontWeight.Bold);
        label.ShrinkToFit = true;
        return label;
    }
}
