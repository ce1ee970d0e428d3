/*
 * Builds the welcome-back dialog once and wires it to an AcceptStartManager. Build lays a backdrop
 * over the overlay, puts the card on it, and hands the manager the panel and the two amount labels
 * that AddEarningsRow returns. Collect then calls the manager's collectOfflineClickBonus. No
 * amount is worked out here: both labels start at "0" and are reached through the manager's
 * fields.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>The welcome-back card that offers the earnings of the time away, over a dimmed screen.</summary>
public static class OfflinePanel
{
    public static void Build(Scene scene, GameObject overlay)
    {
        // Sits on an object without a parent, so switching the panel off does not switch the
        // manager off with it.
        var manager = scene.CreateObject("AcceptStartManager").AddComponent<AcceptStartManager>();

        var panel = Stretched(scene, "OfflineClickerPanel", overlay);
        // AddPlate makes plates that ignore the pointer; this one must take it, or taps beside the
        // card would reach what lies under the dialog.
        AddPlate(panel, Palette.Backdrop, 0f).RaycastTarget = true;
        var card = Element(scene, "OfflineCard", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(640, 560));
        AddPlate(card, Palette.Card, 0.12f);

        AddText(Element(scene, "OfflineTitle", card, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(600, 60)), "Welcome back!", 46, Palette.CardText, weight: FontWeight.Bold);
        AddText(Element(scene, "OfflineSubtitle", card, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(600, 40)), "While you were away you earned:", 27, Palette.CardText);

        manager.OfflineClickerPanel = panel;
        manager.OffCashEarnField = AddEarningsRow(scene, card, "OffCashEarnField", Sprites.CashIcon, 215);
        manager.OffO2EarnField = AddEarningsRow(scene, card, "OffO2EarnField", Sprites.O2Icon, 310);

        var collect = Element(scene, "CollectOfflineButton", card, new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(360, 96));
        AddPlate(collect, Palette.Confirm, 0.5f).RaycastTarget = true;
        AddText(Stretched(scene, "CollectOfflineText", collect), "Collect", 38, Color.White, weight: FontWeight.Bold);
        collect.AddComponent<Button>().Clicked += manager.collectOfflineClickBonus;
    }

    /// <summary>
    /// Here y is the row's centre, measured down from the card's top edge. Rows are 80 high, so 215
    /// and 310 cover 175 to 255 and 270 to 350, leaving a gap of 15.
    /// </summary>
    private static TextLabel AddEarningsRow(Scene scene, GameObject card, string fieldName, SpriteId icon, float y)
    {
        var row = Element(scene, fieldName + "Row", card, new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(520, 80));
        AddPlate(row, Palette.Plate, 0.4f);
        AddPicture(Element(scene, fieldName + "Icon", row, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(62, 62)), icon);
        var amount = Element(scene, fieldName, row, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(400, 70), new Vector2(0f, 0.5f));
        return AddText(amount, "0", 38, Palette.CardText, TextAlign.Start, FontWeight.Bold);
    }
}
