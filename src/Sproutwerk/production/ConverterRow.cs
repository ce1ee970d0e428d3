/*
 * Builds the oxygen trade row in a single call to Add and keeps no state of its own. One
 * ClickConverter on the row is shared by the detail labels, the price and the button, so all of
 * them show and act on the same amounts. After the build, the label components and the button's
 * callbacks keep the row up to date.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The oxygen trade at the top of the O2 list, a row like the items' ("O2Converter"): a tap on its button turns
/// one base reward of oxygen into half a base reward of money at once. The button is grey while the oxygen does
/// not cover a trade, and a tap then says so.
/// </summary>
public static class ConverterRow
{
    public const string NotEnoughText = "Not enough O2 for a trade.";

    public static void Add(Scene scene, GameObject content, ScrollView scroll, int position)
    {
        const string name = "O2Converter";
        // Position 0 sits at offset 8, and each further position adds one RowPitch.
        var row = Element(scene, name, content, new Vector2(0.5f, 0f), new Vector2(0, 8 + position * ItemPanel.RowPitch), new Vector2(760, ItemPanel.RowHeight), new Vector2(0.5f, 0f));
        AddPlate(row, Palette.Card, 0.25f).RaycastTarget = true;
        AddPicture(Element(scene, name + "Picture", row, new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(80, 80)), Sprites.TradeIcon);
        AddText(Element(scene, name + "Title", row, Vector2.Zero, new Vector2(120, 10), new Vector2(330, 36), Vector2.Zero), "Oxygen trade", 29, Palette.CardText, TextAlign.Start, FontWeight.Bold);

        // Only the two currencies are set here. The labels compare the converter's amounts every
        // frame, so amounts set later still reach the text.
        var converter = row.AddComponent(new ClickConverter { costClickName = Currencies.O2.ClickName, rewardClickName = Currencies.Cash.ClickName });
        row.AddComponent(new RewardPricedConverter { converter = converter });
        AddDetail(scene, row, name + "Cost", 50, converter, ConverterLabelType.COST_AMOUNT, "pay {0} O2 a trade");
        AddDetail(scene, row, name + "Gain", 78, converter, ConverterLabelType.REWARD_AMOUNT, "get +{0} Cash at once");

        var button = Element(scene, name + "Buy", row, new Vector2(1f, 0.5f), new Vector2(-98, 0), new Vector2(172, 90));
        AddPlate(button, Palette.Confirm, 0.35f).RaycastTarget = true;
        AddText(Element(scene, name + "BuyText", button, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(160, 28)), "TRADE", 21, Color.White, weight: FontWeight.Bold);
        var price = AddText(Element(scene, name + "Price", button, new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(156, 40)), "", 29, Color.White, weight: FontWeight.Bold);
        price.ShrinkToFit = true;
        price.Icon = Currencies.O2.Icon;
        // Must sit on the price label's own object, because it looks for its TextLabel there; it
        // also replaces the empty starting text.
        price.GameObject.AddComponent(new ConverterDetails_Text { converter = converter, labelType = ConverterLabelType.COST_AMOUNT, template = "{0}" });

        var press = button.AddComponent<Button>();
        // Reads the balance anew at each call, so the button's look follows the current oxygen and
        // not the amount at build time.
        var oxygen = () => GameRun.Of(scene).Counter(Currencies.O2).Clicks;
        ActionLook.On(press, () => oxygen() >= converter.CostAmount);
        var message = PopupTemplates.MessagePopup(Palette.CardText);
        press.Clicked += () =>
        {
            // A true result means the trade went through; only a refused one goes on to the
            // message, shown at the scroll view.
            if (converter.Click()) return;
            ValuePopup.Create(scroll.Transform.WorldPoint, NotEnoughText, message, scroll.GameObject);
        };
    }

    private static void AddDetail(Scene scene, GameObject row, string name, float y, ClickConverter converter, ConverterLabelType type, string template)
    {
        // Starts empty; the component added below writes the text, with the converter handed over
        // directly so that it need not search the parents.
        var label = AddText(Element(scene, name, row, Vector2.Zero, new Vector2(120, y), new Vector2(380, 26), Vector2.Zero), "", 21, Palette.CardSoft, TextAlign.Start);
        label.GameObject.AddComponent(new ConverterDetails_Text { converter = converter, labelType = type, template = template });
    }
}
