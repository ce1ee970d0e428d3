using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The item panel below the coin and the tree: a tab per line and a scrolling list of the line's 22 items. Each row
/// is named by its item's name ("CashOff", "Cash00" … "Cash20", "O2_Off", "O2_00" … "O2_20").
/// </summary>
public static class ItemPanel
{
    public const float Top = 740f;
    public const float RowHeight = 112f;
    public const float RowPitch = 120f;
    private const float TabHeight = 76f;
    private const float SelectorTop = TabHeight + 16f;
    private const float SelectorHeight = 52f;
    private const float ListTop = SelectorTop + SelectorHeight + 12f;
    private const float RowWidth = 760f;

    /// <summary>The panel and, behind it, the plate that fills its column in the wide layout (hidden in the tall one).</summary>
    public static (RectPlacement Panel, GameObject Column) Build(Scene scene, GameObject canvas)
    {
        var column = Stretched(scene, "ItemColumn", canvas);
        // Opaque, so nothing of the world that drifts past its edge shows through.
        AddPlate(column, Palette.Panel with { A = 1f }, 0f).RaycastTarget = true;
        column.SetActive(false);
        var panel = Element(scene, "ItemPanel", canvas, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(MainCanvas.Size.X, MainCanvas.Size.Y - Top), new Vector2(0.5f, 1f));
        AddPlate(panel, Palette.Panel, 0.06f).RaycastTarget = true;
        var tabs = panel.AddComponent<ItemTabs>();
        string[] lines = [ItemTable.CashLine, ItemTable.O2Line];
        for (var i = 0; i < lines.Length; i++)
        {
            var index = i;
            var tab = Element(scene, lines[i] + "Tab", panel, new Vector2(0.5f, 0f), new Vector2(-190 + i * 390, 14 + TabHeight / 2f), new Vector2(370, TabHeight - 8));
            tabs.tabs.Add(AddPlate(tab, ItemTabs.NotChosen, 0.4f));
            tabs.tabs[i].RaycastTarget = true;
            AddPicture(Element(scene, lines[i] + "TabIcon", tab, new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(48, 48)), lines[i] == ItemTable.CashLine ? Sprites.CashIcon : Sprites.O2Icon);
            AddText(Stretched(scene, lines[i] + "TabText", tab), lines[i] + " items", 30, Palette.CardText, weight: FontWeight.Bold);
            tab.AddComponent<Button>().Clicked += () => tabs.Select(index);
            tabs.lists.Add(AddList(scene, panel, lines[i]));
        }
        AddBuyAmountSelector(scene, panel);
        return (panel.Transform.Placement!, column);
    }

    /// <summary>"Buy" and the four amounts, in a row between the tabs and the lists.</summary>
    private static void AddBuyAmountSelector(Scene scene, GameObject panel)
    {
        var row = Element(scene, "BuyAmount", panel, new Vector2(0.5f, 0f), new Vector2(0, SelectorTop + SelectorHeight / 2f), new Vector2(RowWidth, SelectorHeight));
        AddText(Element(scene, "BuyAmountCaption", row, new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(150, SelectorHeight), new Vector2(0f, 0.5f)), "Buy", 28, Palette.Card, TextAlign.Start, FontWeight.Bold);
        var segments = Element(scene, "BuyAmountSegments", row, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(RowWidth - 120, SelectorHeight), new Vector2(1f, 0.5f));
        var selector = row.AddComponent<BuyAmountSelector>();
        selector.segments = ControlBuilder.AddSegments(scene, segments, [("BuyAmount1", "×1"), ("BuyAmount10", "×10"), ("BuyAmount100", "×100"), ("BuyAmountMax", "Max")]);
    }

    /// <summary>The slim bar in the margin right of the rows that shows how far down the list the window is.</summary>
    private static void AddIndicator(Scene scene, GameObject window, ScrollView scroll)
    {
        var indicator = scene.CreateObject(window.Name + "Indicator", window);
        indicator.AddComponent(new RectPlacement());
        AddPlate(indicator, Palette.ScrollIndicatorMoving, 1f);
        indicator.AddComponent(new ScrollIndicator { Scroll = scroll, MovingColor = Palette.ScrollIndicatorMoving, RestingColor = Palette.ScrollIndicatorResting, Width = 7f, Inset = 5f });
    }

    private static CanvasGroup AddList(Scene scene, GameObject panel, string line)
    {
        var window = scene.CreateObject(line + "List", panel);
        // Below the tabs, down to a small margin at the bottom; the pivot is the window's top edge.
        window.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0, ListTop), Size = new Vector2(0, -(ListTop + 10)) });
        var group = window.AddComponent(new CanvasGroup());
        var scroll = window.AddComponent<ScrollView>();
        var items = ItemTable.Line(line).ToList();
        var content = scene.CreateObject(line + "ListContent", window);
        // The O2 list opens with the oxygen trade, where the oxygen the line makes turns into money.
        var first = line == ItemTable.O2Line ? 1 : 0;
        scroll.Content = content.AddComponent(new RectPlacement { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(RowWidth, (first + items.Count) * RowPitch + 8) });

        if (first == 1) ConverterRow.Add(scene, content, scroll, 0);
        var rows = new ItemRow(scene, content, scroll);
        TextLabel? offlineRate = null;
        for (var i = 0; i < items.Count; i++) offlineRate = rows.Add(items[i], first + i, offlineRate);
        AddIndicator(scene, window, scroll);
        return group;
    }
}
