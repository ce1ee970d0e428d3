using System.Globalization;
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// Builds the rows of one item list: the card with the item's picture, title, level, two detail lines and its buy
/// button, and the item itself, filled from its row of the item table.
/// </summary>
public sealed class ItemRow(Scene scene, GameObject content, ScrollView scroll)
{
    private static readonly Template MessagePopup = PopupTemplates.ValuePopup(Palette.CardText);

    /// <summary>Adds the row of an item; returns the line's offline-rate label (made by the offline item's row).</summary>
    public TextLabel Add(ItemDefinition item, int position, TextLabel? offlineRate)
    {
        var row = Element(scene, item.Name, content, new Vector2(0.5f, 0f), new Vector2(0, 8 + position * ItemPanel.RowPitch), new Vector2(760, ItemPanel.RowHeight), new Vector2(0.5f, 0f));
        var card = AddPlate(row, Palette.Card, 0.25f);
        card.RaycastTarget = true;
        AddPicture(Element(scene, item.Name + "Picture", row, new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(88, 88)), item.Picture);
        AddText(Element(scene, item.Name + "Title", row, Vector2.Zero, new Vector2(120, 10), new Vector2(330, 36), Vector2.Zero), item.Title, 29, Palette.CardText, TextAlign.Start, FontWeight.Bold);

        // Two detail lines under the title (a producer's: what a level pays, what the row makes now); a tap item's
        // single line stands in the middle.
        var twoLines = item.Role is ItemRole.OfflineCapacity or ItemRole.Producer;
        var consumption = AddText(Element(scene, item.Name + "Consumption", row, Vector2.Zero, new Vector2(120, twoLines ? 50 : 62), new Vector2(380, 26), Vector2.Zero), item.DetailLine, 21, Palette.CardSoft, TextAlign.Start);
        var profit = AddText(Element(scene, item.Name + "Profit", row, Vector2.Zero, new Vector2(120, twoLines ? 78 : 62), new Vector2(380, 26), Vector2.Zero), ProfitLine(item), 21, Palette.CardSoft, TextAlign.Start);

        AddText(Element(scene, item.Name + "LevelCaption", row, new Vector2(1f, 0f), new Vector2(-235, 22), new Vector2(70, 24)), "Level", 19, Palette.CardSoft);
        var level = AddText(Element(scene, item.Name + "Level", row, new Vector2(1f, 0f), new Vector2(-235, 62), new Vector2(80, 44)), "0", 32, Palette.CardText, weight: FontWeight.Bold);

        var button = Element(scene, item.Name + "Buy", row, new Vector2(1f, 0.5f), new Vector2(-98, 0), new Vector2(172, 90));
        var plate = AddPlate(button, AffordableLook.CannotBuy, 0.35f);
        var caption = AddText(Element(scene, item.Name + "BuyCaption", button, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(160, 28)), "NEED", 21, Color.White, weight: FontWeight.Bold);
        var cost = AddText(Element(scene, item.Name + "Cost", button, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(156, 40)), "", 29, Color.White, weight: FontWeight.Bold);
        cost.ShrinkToFit = true;
        // Every item is paid with Cash, the oxygen items too: the coin before the price says so.
        cost.Icon = Currencies.Cash.Icon;

        var rate = offlineRate;
        if (item.Role == ItemRole.OfflineCapacity)
        {
            rate = AddText(Element(scene, item.Name + "OfflineRate", row, Vector2.Zero, new Vector2(300, 50), new Vector2(200, 26), Vector2.Zero), "0 /s", 21, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        }

        var upgrade = NewItem(item, row);
        upgrade.costValue = cost;
        upgrade.levelValue = level;
        upgrade.consumptionValue = consumption;
        upgrade.profitValue = profit;
        // A Cash producer's first line is what it takes as well as what it pays; a tap item's is all gain.
        upgrade.ownedConsumptionColor = item.Role == ItemRole.Producer && item.Line == ItemTable.CashLine ? Palette.OwnedUses : Palette.OwnedYield;
        upgrade.ownedProfitColor = Palette.OwnedYield;
        if (upgrade is AutoClicker producer) producer.lackingOxygenColor = Palette.Warning;
        upgrade.OfflineEarnPerSecValue = rate;
        upgrade.MainScroll = scroll;
        upgrade.buySound = Sounds.Buy;
        upgrade.errorSound = Sounds.Error;
        upgrade.pfClickPopup = MessagePopup;

        var look = button.AddComponent<AffordableLook>();
        look.item = upgrade;
        look.plate = plate;
        look.caption = caption;
        if (item.Role == ItemRole.Producer) profit.GameObject.AddComponent(new UpgradeDetails_Text { labelType = UpgradeLabelType.DESCRIPTION, upgrade = upgrade });
        if (item.DetailLine.Contains("{0}")) consumption.GameObject.AddComponent(new AmountLine { template = item.DetailLine, amount = item.ClickAmount });
        BuyFeedback.Add(upgrade, row, card);
        return rate!;
    }

    /// <summary>Producers are <see cref="AutoClicker"/>s (their rows buy on a tap and scroll on a drag); the tap items raise the per-tap increment; the offline items only gain their level.</summary>
    private static BaseUpgrade NewItem(ItemDefinition item, GameObject row)
    {
        // The item's fields are filled from its row before the component joins the scene, so it reads its level
        // from the save record by its own name and line.
        BaseUpgrade upgrade = item.Role switch
        {
            ItemRole.Producer => new AutoClicker(),
            ItemRole.TapItem => new ClickUpgrade { clicksAdded = Economy.TapClicksAdded },
            _ => new ShowObjectUpgrade(),
        };
        upgrade.FillFrom(item);
        row.AddComponent(upgrade);
        if (item.Role != ItemRole.Producer) row.AddComponent<Button>().Clicked += upgrade.Buy;
        return upgrade;
    }

    /// <summary>A producer's yield line is written by its detail label; the offline item's shows its hours.</summary>
    private static string ProfitLine(ItemDefinition item) => item.Role == ItemRole.OfflineCapacity ? "0 h max" : "";
}
