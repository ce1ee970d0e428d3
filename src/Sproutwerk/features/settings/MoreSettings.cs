/*
 * Adds the lower rows to the settings card and builds two further dialogs, the backup list and the
 * restore question. Build creates a DisplaySettingsManager for the switches and the notation, and
 * a BackupsManager for the rest, then hands each the controls it works with. The list's rows are
 * all made up front and hidden; a row's Restore button asks the manager by row index, and the
 * question's buttons lead to Restore or CancelRestore. Positions count downwards from the top of
 * the card.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The rows the settings panel holds below sound and sign-in: the number notation, reduced motion, the lower frame
/// rate when not in front, the backups and the export; and the backup list with its restore question. Rows go at
/// <see cref="RowPitch"/> from a given height; <see cref="Height"/> is how much of the card they take.
/// </summary>
public static class MoreSettings
{
    /// <summary>
    /// SettingsPanels spaces its own two rows by this as well, so a change moves the whole card,
    /// and Height and the dialog's size follow.
    /// </summary>
    public const float RowPitch = 96f;
    /// <summary>Down to the bottom of the export's result line under the last row, and a margin.</summary>
    public const float Height = 3 * RowPitch + 140;

    /// <summary>The most backups the schedule keeps, and so the rows of the list.</summary>
    private const int ListRows = SaveBackups.NewestKept + SaveBackups.DaysKept;
    /// <summary>
    /// A row is drawn 10 shorter than this, 102 high, which leaves the gap between neighbours.
    /// </summary>
    private const float ListRowPitch = 112f;
    /// <summary>
    /// Same value as LabelX in SettingsPanels, whose captions stand in the same card; change both
    /// or the captions no longer line up.
    /// </summary>
    private const float LabelX = 50f;

    /// <summary>
    /// The height firstY is the middle of the first row, not its top edge. The card takes the rows,
    /// while dialogLayer takes the two dialogs, which stand apart from the settings card.
    /// </summary>
    public static void Build(Scene scene, GameObject card, GameObject dialogLayer, float firstY)
    {
        var display = scene.CreateObject("DisplaySettingsManager").AddComponent<DisplaySettingsManager>();
        var backups = scene.CreateObject("BackupsManager").AddComponent<BackupsManager>();

        Caption(scene, card, "NotationCaption", "Numbers", firstY);
        // The pivot is on the right edge, so the control ends 40 inside the card and a change of
        // width grows it to the left.
        var segments = Element(scene, "NotationSetting", card, new Vector2(1f, 0f), new Vector2(-40, firstY), new Vector2(360, 64), new Vector2(1f, 0.5f));
        display.notation = ControlBuilder.AddSegments(scene, segments, [("NotationStandard", "1.234K"), ("NotationShort", "1.23 M"), ("NotationScientific", "1.23e6")], 24f);

        Caption(scene, card, "ReducedMotionCaption", "Reduced motion", firstY + RowPitch);
        display.reducedMotion = ControlBuilder.AddSwitch(scene, Element(scene, "ReducedMotion", card, new Vector2(1f, 0f), new Vector2(-110, firstY + RowPitch), new Vector2(120, 60)));

        Caption(scene, card, "LowerFrameRateCaption", "30 frames a second\nwhen not in front", firstY + 2 * RowPitch);
        display.lowerFrameRate = ControlBuilder.AddSwitch(scene, Element(scene, "LowerFrameRate", card, new Vector2(1f, 0f), new Vector2(-110, firstY + 2 * RowPitch), new Vector2(120, 60)));

        var top = new Vector2(0.5f, 0f);
        AddTextButton(scene, "BackupsButton", card, top, new Vector2(-140, firstY + 3 * RowPitch), new Vector2(250, 84), "Backups", Palette.Confirm, 34f).Clicked += backups.ShowBackups;
        AddTextButton(scene, "ExportButton", card, top, new Vector2(140, firstY + 3 * RowPitch), new Vector2(250, 84), "Export", Palette.Confirm, 34f).Clicked += backups.Export;
        // Empty until an export has something to report; it sits 76 below the buttons' row, at 3 *
        // 96 + 76 = 364 from firstY, inside the 428 that Height reserves.
        var result = AddText(Element(scene, "ExportResult", card, top, new Vector2(0, firstY + 3 * RowPitch + 76), new Vector2(560, 50)), "", 22, Palette.CardSoft);
        result.ShrinkToFit = true;
        backups.exportResult = result;

        BuildList(scene, dialogLayer, backups);
        BuildConfirm(scene, dialogLayer, backups);
    }

    private static void BuildList(Scene scene, GameObject dialogLayer, BackupsManager backups)
    {
        var (dialog, card) = AddDialog(scene, "BackupsPanel", dialogLayer, new Vector2(720, 1100), "Backups", closeName: "BackupsClose");
        backups.backupsPanel = dialog;
        var window = scene.CreateObject("BackupList", card);
        // Anchored to both corners, so Size is a difference from the card: 720 - 40 = 680 wide,
        // the width of the content, and 1100 - 160 = 940 high, from 130 below the top to 30 above
        // the bottom.
        window.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, 130), Size = new Vector2(-40, -160) });
        // Invisible, but still a target for the pointer, so that a press in the gap between two
        // rows lands on the list.
        window.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        var scroll = window.AddComponent<ScrollView>();
        backups.list = scroll;
        var content = scene.CreateObject("BackupListContent", window);
        // Tall enough for the full number of rows, and pinned to the top so that the list begins
        // at row 0.
        scroll.Content = content.AddComponent(new RectPlacement { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(680, ListRows * ListRowPitch) });
        // Rows are added in index order, so a row's place in the list is the number its Restore
        // button passes on.
        for (var i = 0; i < ListRows; i++) backups.rows.Add(AddRow(scene, content, backups, i));
        // The interval is plain text here and does not follow a change to the backup schedule.
        var empty = AddText(Element(scene, "BackupListEmpty", card, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(600, 80)), "No backups yet: the game keeps one\nevery ten minutes of play.", 28, Palette.CardSoft);
        backups.emptyText = empty;
    }

    /// <summary>
    /// Makes one hidden row and returns the parts that change with the backup it shows. Row 3, for
    /// example, starts at 3 * 112 = 336 in the content.
    /// </summary>
    private static BackupRowParts AddRow(Scene scene, GameObject content, BackupsManager backups, int index)
    {
        var name = "Backup" + index;
        var row = Element(scene, name, content, new Vector2(0.5f, 0f), new Vector2(0, index * ListRowPitch), new Vector2(680, ListRowPitch - 10), new Vector2(0.5f, 0f));
        AddPlate(row, Palette.Plate, 0.25f);
        var when = AddText(Element(scene, name + "When", row, Vector2.Zero, new Vector2(24, 12), new Vector2(440, 38), Vector2.Zero), "", 28, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        var holds = AddText(Element(scene, name + "Holds", row, Vector2.Zero, new Vector2(24, 54), new Vector2(460, 34), Vector2.Zero), "", 23, Palette.CardText, TextAlign.Start);
        holds.ShrinkToFit = true;
        var restore = AddTextButton(scene, "BackupRestore" + index, row, new Vector2(1f, 0.5f), new Vector2(-96, 0), new Vector2(168, 72), "Restore", Palette.Confirm, 28f);
        // Captures this call's own index. A lambda written in the caller's for loop would share
        // one loop variable, and all rows would ask for the number after the last.
        restore.Clicked += () => backups.AskRestore(index);
        row.SetActive(false);
        return new BackupRowParts(row, when, holds, restore.GameObject);
    }

    private static void BuildConfirm(Scene scene, GameObject dialogLayer, BackupsManager backups)
    {
        var (dialog, card) = AddDialog(scene, "RestoreConfirm", dialogLayer, new Vector2(640, 460), "Restore a backup", closeButton: false);
        // A close request takes the same path as the Cancel button, so leaving the question never
        // counts as a yes.
        dialog.CloseRequested += backups.CancelRestore;
        backups.confirmPanel = dialog;
        var text = AddText(Element(scene, "RestoreConfirmText", card, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(580, 120)), "", 28, Palette.CardText);
        text.ShrinkToFit = true;
        backups.confirmText = text;
        AddTextButton(scene, "RestoreConfirmYes", card, new Vector2(0.5f, 1f), new Vector2(-140, -80), new Vector2(250, 88), "Restore", Palette.Confirm, 34f).Clicked += backups.Restore;
        AddTextButton(scene, "RestoreConfirmNo", card, new Vector2(0.5f, 1f), new Vector2(140, -80), new Vector2(250, 88), "Cancel", Palette.Dismiss, 34f).Clicked += backups.CancelRestore;
    }

    /// <summary>
    /// The pivot is at the left middle, so y is the row's centre, as for the control beside it. The
    /// box is 90 high to hold a two-line caption within the pitch of 96.
    /// </summary>
    private static void Caption(Scene scene, GameObject card, string name, string caption, float y) =>
        AddText(Element(scene, name, card, Vector2.Zero, new Vector2(LabelX, y), new Vector2(300, 90), new Vector2(0f, 0.5f)), caption, 30, Palette.CardText, TextAlign.Start).ShrinkToFit = true;
}
