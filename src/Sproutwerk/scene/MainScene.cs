using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>One currency shown in the top bar: the counter's name and its picture.</summary>
public sealed record CurrencyShown(string ClickName, SpriteId Icon);

/// <summary>
/// Builds the main scene: what a scene editor would hold. The object names are stable, so tests, scripted input
/// and the log can name them.
/// </summary>
public static class MainScene
{
    public static readonly Vector2 CanvasSize = new(800, 1422);

    /// <summary>The currencies in the top bar, left to right.</summary>
    public static readonly CurrencyShown[] Currencies =
    [
        new("Cash", Sprites.CashIcon),
        new("O2", Sprites.O2Icon),
        new("Dia", Sprites.DiaIcon),
    ];

    /// <summary>The counter that stands in for a name no counter bears.</summary>
    public const string MainCounter = "Cash";

    private const float TopBarHeight = 170f;

    public static void Build(Scene scene)
    {
        scene.CreateObject("GlobalManager").AddComponent<GlobalManager>();
        AddCounters(scene);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceSize = CanvasSize });
        canvas.AddComponent(new RectPlacement().Fill());
        AddPicture(Stretched(scene, "Background", canvas), Sprites.Background).PreserveAspect = false;
        AddTapTargets(scene, canvas);
        AddTopBar(scene, canvas);
    }

    private static void AddCounters(Scene scene)
    {
        var counters = scene.CreateObject("Counters");
        foreach (var currency in Currencies)
        {
            var counter = scene.CreateObject(currency.ClickName + "Counter", counters).AddComponent<ClickManager>();
            counter.clickName = currency.ClickName;
            counter.isMainClick = currency.ClickName == MainCounter;
        }
    }

    private static void AddTapTargets(Scene scene, GameObject canvas)
    {
        var coin = Element(scene, "Coin", canvas, new Vector2(0.27f, 0f), new Vector2(0, 470), new Vector2(300, 300));
        AddPlate(Element(scene, "CoinShadow", coin, new Vector2(0.5f, 1f), new Vector2(0, 6), new Vector2(240, 40)), Palette.Plate, 1f);
        AddPicture(coin, Sprites.Coin, takesPointer: true);

        var tree = Element(scene, "Tree", canvas, new Vector2(0.73f, 0f), new Vector2(0, 455), new Vector2(330, 380));
        AddPlate(Element(scene, "TreeShadow", tree, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(260, 40)), Palette.Plate, 1f);
        AddPicture(tree, Sprites.Tree, takesPointer: true);
    }

    private static void AddTopBar(Scene scene, GameObject canvas)
    {
        var bar = Element(scene, "TopBar", canvas, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(CanvasSize.X, TopBarHeight), new Vector2(0.5f, 0f));
        AddPlate(bar, Palette.Bar, 0f);
        var chipWidth = (CanvasSize.X - 40f) / Currencies.Length;
        for (var i = 0; i < Currencies.Length; i++)
        {
            AddCurrencyChip(scene, bar, Currencies[i], new Vector2(20f + chipWidth * i + chipWidth / 2f, TopBarHeight / 2f + 6f), chipWidth - 16f);
        }
    }

    private static void AddCurrencyChip(Scene scene, GameObject bar, CurrencyShown currency, Vector2 centre, float width)
    {
        var name = currency.ClickName;
        var chip = Element(scene, name + "Total", bar, Vector2.Zero, centre, new Vector2(width, 130));
        AddPlate(chip, Palette.Chip, 0.35f);
        AddPicture(Element(scene, name + "Icon", chip, new Vector2(0f, 0.5f), new Vector2(44, -16), new Vector2(60, 60)), currency.Icon);

        var caption = Element(scene, name + "Caption", chip, new Vector2(0f, 0f), new Vector2(84, 10), new Vector2(width - 92, 34), Vector2.Zero);
        AddText(caption, name, 26, Palette.Caption, TextAlign.Start, FontWeight.Bold);

        var value = Element(scene, name + "Value", chip, new Vector2(0f, 0f), new Vector2(84, 42), new Vector2(width - 92, 44), Vector2.Zero);
        var valueText = AddText(value, "0", 36, Color.White, TextAlign.Start, FontWeight.Bold);

        var perSecond = Element(scene, name + "PerSecond", chip, new Vector2(0f, 0f), new Vector2(14, 92), new Vector2(width - 22, 30), Vector2.Zero);
        var perSecondText = AddText(perSecond, name == "Dia" ? "" : "0 / s", 24, Palette.PerSecond, TextAlign.Start);

        var total = chip.AddComponent<ClickTotal_Text>();
        total.clickName = name;
        total.useCommas = true;
        total.useBSymbol = true;
        total.valueText = valueText;
        total.valuePerSecText = perSecondText;
    }
}
