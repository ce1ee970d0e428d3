/*
 * Builds the daily bonus's menu button and dialog in code and wires both to one DailyBonusManager,
 * which this class creates and which holds the references afterwards. Build makes the manager
 * first, because the dialog and the button both store their parts in its fields and subscribe its
 * methods to their events. BuildDialog sizes the card from DailyLadder.Days, has AddDay make a row
 * per step, and hands the resulting labels and check marks to the manager. Nothing is kept here
 * between calls, so a second call would build a second manager, dialog and button.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The daily bonus's menu button with its red dot, and its dialog: a row per day of the ladder with the day's
/// currency, today's amount and a check mark once claimed, then the claim and the video buttons.
/// </summary>
public static class DailyBonusPanel
{
    private const float CardWidth = 700f;
    private const float RowWidth = 620f;
    private const float RowHeight = 76f;
    private const float FirstRowY = 160f;
    private const float RowPitch = 86f;
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Build(Scene scene, GameObject dialogLayer, TimeManager time)
    {
        var manager = scene.CreateObject("DailyBonusManager").AddComponent<DailyBonusManager>();
        manager.timeMan = time;
        manager.buySound = Sounds.Buy;
        BuildDialog(scene, dialogLayer, manager);

        var button = MenuBar.AddButton(scene, MenuSlot.DailyBonus, "DailyBonusButton", Sprites.DailyBonusIcon);
        manager.dailyBonusButton = button.GameObject;
        manager.redDotImage = AddRedDot(scene, "DailyDot", button.GameObject);
        button.Pressed += manager.clickIn;
        button.Released += manager.clickOut;
        button.Clicked += manager.ShowDailyBonus;
    }

    private static void BuildDialog(Scene scene, GameObject dialogLayer, DailyBonusManager manager)
    {
        // The card grows with the ladder: five days give 160 + 5 × 86 + 130 = 720, where the last
        // 130 leaves room for the two buttons anchored to the bottom edge.
        var height = FirstRowY + DailyLadder.Days.Count * RowPitch + 130f;
        var (dialog, card) = AddDialog(scene, "DailyBonusDialog", dialogLayer, new Vector2(CardWidth, height), "Daily bonus", closeName: "DailyClose");
        dialog.CloseRequested += manager.CloseDailyBonus;
        manager.dailyBonusDialog = dialog.GameObject;
        manager.dailyBonusPanelAsParent = card;
        manager.pfClickPopup = PopupTemplates.MessagePopup(Palette.MessagePopup);

        var days = new (TextLabel Value, GameObject Check)[DailyLadder.Days.Count];
        // Row positions follow from the index, so the third day sits at 160 + 2 × 86 = 332. The
        // assignments below read exactly five entries: a shorter ladder would throw here at build
        // time, and a sixth day would get a row whose label and check mark reach no manager field.
        for (var i = 0; i < days.Length; i++) days[i] = AddDay(scene, card, DailyLadder.Days[i], FirstRowY + i * RowPitch);
        (manager.day1Value, manager.check1) = days[0];
        (manager.day2Value, manager.check2) = days[1];
        (manager.day3Value, manager.check3) = days[2];
        (manager.day4Value, manager.check4) = days[3];
        (manager.day5Value, manager.check5) = days[4];

        var bottom = new Vector2(0.5f, 1f);
        var claim = AddTextButton(scene, "DailyClaim", card, bottom, new Vector2(-155, -80), new Vector2(270, 90), "Claim", Palette.Confirm);
        claim.Clicked += manager.ClaimDailyBonus;
        var video = VideoButton.Add(scene, "DailyVideo", card, bottom, new Vector2(155, -80), new Vector2(300, 90), "Claim ×2");
        video.Clicked += manager.ShowVideoAd;
        // Once today's bonus is claimed (or while no date is known) both look disabled; a tap still says why.
        ActionLook.On(claim, () => manager.CanClaim);
        // The condition is passed as a function, so it reads CanClaim when it is called instead of
        // fixing the value at build time.
        ActionLook.On(video, () => manager.CanClaim);
    }

    /// <summary>A day's row: "Day n", the currency's picture, the amount (drawn smaller when long) and the check mark.</summary>
    private static (TextLabel Value, GameObject Check) AddDay(Scene scene, GameObject card, DailyStep step, float y)
    {
        // The day number goes into the name of the row and its children, which keeps them distinct
        // between rows.
        var name = "DailyDay" + step.Day;
        var row = Element(scene, name, card, Top, new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        AddPlate(row, Palette.Plate, 0.35f);
        var left = new Vector2(0f, 0.5f);
        AddText(Element(scene, name + "Caption", row, left, new Vector2(24, 0), new Vector2(110, 50), left), "Day " + step.Day, 30, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        AddPicture(Element(scene, name + "Icon", row, left, new Vector2(170, 0), new Vector2(54, 54)), step.Currency.Icon);
        var value = AddText(Element(scene, name + "Value", row, left, new Vector2(214, 0), new Vector2(310, 56), left), "0", 34, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        value.ShrinkToFit = true;
        var check = Element(scene, name + "Check", row, new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(56, 56));
        AddPicture(check, Sprites.CheckMark);
        // The mark starts hidden and the amount starts as "0"; both are returned so that the
        // manager can update them.
        check.SetActive(false);
        return (value, check);
    }
}
