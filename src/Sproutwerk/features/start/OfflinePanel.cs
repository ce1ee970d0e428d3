/*
 * Builds one dialog and hands its object and two amount labels to the AcceptStartManager, which
 * hides it at its own start, shows it after a long enough absence and writes the amounts. Nothing
 * is worked out or paid here: the buttons call back into the manager, and it is the paying that
 * closes the panel.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The welcome-back dialog that offers the earnings of the time away: collected once with its collect button (or
/// Escape), or twice over with its video button ("OfflineVideoButton") for a video watched to the end.
/// </summary>
public static class OfflinePanel
{
    public static void Build(Scene scene, GameObject dialogLayer, AcceptStartManager manager)
    {
        var (dialog, card) = AddDialog(scene, "OfflineClickerPanel", dialogLayer, new Vector2(640, 560), "Welcome back!", closeButton: false);
        AddText(Element(scene, "OfflineSubtitle", card, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(600, 40)), "While you were away you earned:", 27, Palette.CardText);

        manager.OfflineClickerPanel = dialog.GameObject;
        manager.OffCashEarnField = AddEarningsRow(scene, card, "OffCashEarnField", Sprites.CashIcon, 215);
        manager.OffO2EarnField = AddEarningsRow(scene, card, "OffO2EarnField", Sprites.O2Icon, 310);

        var collect = AddTextButton(scene, "CollectOfflineButton", card, new Vector2(0.5f, 1f), new Vector2(-150, -85), new Vector2(260, 96), "Collect", Palette.Confirm);
        collect.Clicked += manager.collectOfflineClickBonus;
        // Closing counts as collecting at the single rate, so Escape does not lose the earnings;
        // the manager's paid flag keeps a second call from paying again.
        dialog.CloseRequested += manager.collectOfflineClickBonus;
        var doubled = VideoButton.Add(scene, "OfflineVideoButton", card, new Vector2(0.5f, 1f), new Vector2(150, -85), new Vector2(260, 96), "×2");
        // The click itself pays nothing: the manager pays double when the video flow calls its
        // GetVideoReward.
        doubled.Clicked += manager.ShowVideoAd;
        manager.video.pfClickPopup = PopupTemplates.MessagePopup(Palette.MessagePopup);
        manager.video.messageParent = dialog.GameObject;
    }

    private static TextLabel AddEarningsRow(Scene scene, GameObject card, string fieldName, SpriteId icon, float y)
    {
        var row = Element(scene, fieldName + "Row", card, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(520, 80));
        AddPlate(row, Palette.Plate, 0.4f);
        AddPicture(Element(scene, fieldName + "Icon", row, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(62, 62)), icon);
        // Placed by its left edge, the amount starts at 100, clear of the icon, which is centred
        // at 50 and ends at 81.
        var amount = Element(scene, fieldName, row, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(400, 70), new Vector2(0f, 0.5f));
        return AddText(amount, "0", 38, Palette.CardText, TextAlign.Start, FontWeight.Bold);
    }
}
