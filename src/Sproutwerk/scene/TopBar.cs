using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>One currency shown in the top bar, with what its tooltip says.</summary>
public sealed record CurrencyShown(Currency Currency, string Description);

/// <summary>The bar across the top: a chip per currency with its balance, its change per second and a tooltip.</summary>
public static class TopBar
{
    public const float Height = MainCanvas.TopBarHeight;

    /// <summary>The currencies in the top bar, left to right.</summary>
    public static readonly CurrencyShown[] Shown =
    [
        new(Currencies.Cash, "Cash: tap the coin to earn it.\nIt pays for every item."),
        new(Currencies.O2, "O2: tap the tree to make it.\nCash producers run on it."),
        new(Currencies.Dia, "Dia: from balloons, the bird\nand bonuses. Trade it in the shop."),
    ];

    private const float Margin = 20f;
    private const float TipWidth = 420f;

    public static void Build(Scene scene, GameObject overlay)
    {
        var bar = Element(scene, "TopBar", overlay, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(MainScene.CanvasSize.X, Height), new Vector2(0.5f, 0f));
        AddPlate(bar, Palette.Bar, 0f);
        var chipWidth = (MainScene.CanvasSize.X - 2 * Margin) / Shown.Length;
        for (var i = 0; i < Shown.Length; i++)
        {
            var centreX = Margin + chipWidth * i + chipWidth / 2f;
            var chip = AddChip(scene, bar, Shown[i], new Vector2(centreX, Height / 2f + 6f), chipWidth - 16f);
            var tipX = Math.Clamp(centreX, Margin + TipWidth / 2f, MainScene.CanvasSize.X - Margin - TipWidth / 2f);
            AddToolTip(scene, overlay, chip, Shown[i], new Vector2(tipX, Height + 8f));
        }
    }

    /// <summary>
    /// A chip: the icon beside the caption, the balance across the chip's whole width under them, the change per
    /// second at the bottom. A balance or change too long for its line is drawn smaller, so even the largest
    /// balance there is stays inside its chip.
    /// </summary>
    private static GameObject AddChip(Scene scene, GameObject bar, CurrencyShown currency, Vector2 centre, float width)
    {
        var name = currency.Currency.ClickName;
        var chip = Element(scene, name + "Total", bar, Vector2.Zero, centre, new Vector2(width, 130));
        AddPlate(chip, Palette.Chip, 0.35f).RaycastTarget = true;
        AddPicture(Element(scene, name + "Icon", chip, Vector2.Zero, new Vector2(34, 28), new Vector2(42, 42)), currency.Currency.Icon);

        var caption = Element(scene, name + "Caption", chip, Vector2.Zero, new Vector2(62, 10), new Vector2(width - 70, 36), Vector2.Zero);
        AddText(caption, name, 26, Palette.Caption, TextAlign.Start, FontWeight.Bold);

        var value = Element(scene, name + "Value", chip, Vector2.Zero, new Vector2(14, 48), new Vector2(width - 22, 44), Vector2.Zero);
        var valueText = AddText(value, "0", 36, Color.White, TextAlign.Start, FontWeight.Bold);
        valueText.ShrinkToFit = true;

        var perSecond = Element(scene, name + "PerSecond", chip, Vector2.Zero, new Vector2(14, 92), new Vector2(width - 22, 30), Vector2.Zero);
        var perSecondText = AddText(perSecond, currency.Currency.HasTotal ? "0 / s" : "", 24, Palette.PerSecond, TextAlign.Start);
        perSecondText.ShrinkToFit = true;

        var total = chip.AddComponent<ClickTotal_Text>();
        total.clickName = name;
        total.useCommas = true;
        total.useBSymbol = true;
        // Up to "999.999.999.999" fits the chip; the largest balances are written short rather than in tiny digits.
        total.longestShown = 15;
        total.valueText = valueText;
        total.valuePerSecText = perSecondText;
        return chip;
    }

    private static void AddToolTip(Scene scene, GameObject overlay, GameObject chip, CurrencyShown currency, Vector2 topCentre)
    {
        var panel = Element(scene, currency.Currency.ClickName + "ToolTip", overlay, Vector2.Zero, topCentre, new Vector2(TipWidth, 96), new Vector2(0.5f, 0f));
        AddPlate(panel, Palette.ToolTip, 0.3f);
        var text = Stretched(scene, currency.Currency.ClickName + "ToolTipText", panel);
        AddText(text, currency.Description, 25, Color.White);
        panel.SetActive(false);

        var tip = chip.AddComponent<ToolTip>();
        tip.toolTipComponent = panel;
    }
}
