using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// Builds the main scene: what a scene editor would hold. The object names are stable, so tests, scripted input
/// and the log can name them.
///
/// The roots are the layers, drawn bottom to top and hit top to bottom:
/// <list type="number">
/// <item>"Backdrop" (canvas) and "World": the sky and the meadow, the progress bars, the scenery that answers the
/// player (<see cref="Sky"/>, <see cref="Meadow"/>), the coin and the tree;</item>
/// <item>"ItemLayer": the item panel with its tabs and lists;</item>
/// <item>"MenuLayer": the menu buttons (below);</item>
/// <item>"TopBarLayer": the currency chips and their tooltips;</item>
/// <item>"CatchCanvas" and "CatchWorld": what the player catches and what flies over the scene: the balloon, the
/// bird with its tokens, the value popups. Above everything they fly over, so a token over the coin or a buy button
/// is caught, and the tap never reaches what lies under it;</item>
/// <item>"DialogLayer": the dialogs, each over a backdrop that takes every pointer event under it;</item>
/// <item>"VideoLayer": the full-window video;</item>
/// <item>"NoticeLayer": notices that must be seen whatever is open.</item>
/// </list>
///
/// The menu (<see cref="MenuBar"/>): eight round buttons in one row across the sky, just under the top bar (centres at
/// y 218 and x 50, 150, … 750, each 84 units across): daily bonus, tasks, trade offers, shop, tap bonus, leaderboards,
/// settings, statistics, in that order (<see cref="MenuSlot"/>). That band lies above the tree's crown and the coin, clear of the item lists; the bird
/// flies and drops its tokens just below it, and since the balloon and the tokens are a layer above the menu, a catch
/// over a menu button is a catch. Each feature adds its own button there when it is built.
/// </summary>
public static class MainScene
{
    /// <summary>The scene's name, by which a responder loads it again.</summary>
    public const string Name = "Main";

    public static readonly Vector2 CanvasSize = MainCanvas.Size;

    /// <summary>Where the tap targets stand on the canvas; the world's origin is put there.</summary>
    public const float TapTargetsY = 530f;

    /// <summary>Canvas units per world unit: the canvas is ten world units wide.</summary>
    public const float PixelsPerUnit = MainCanvas.PixelsPerUnit;

    public static void Build(Scene scene)
    {
        PlaceCamera(scene.Camera);
        scene.CreateObject("GlobalManager").AddComponent<GlobalManager>();
        scene.CreateObject("DisplayPreferences").AddComponent<DisplayPreferences>();
        scene.CreateObject("WindowCommands").AddComponent<WindowCommands>();
        AddCounters(scene);

        var backdrop = NewCanvas(scene, "Backdrop");
        AddPicture(Stretched(scene, "Background", backdrop), Sprites.Background).PreserveAspect = false;
        var world = scene.CreateObject("World");
        // Filled once the items exist, which the scenery answers; made first, so it lies behind the tap targets.
        var sky = scene.CreateObject("Sky", world);
        var meadow = scene.CreateObject("Meadow", world);
        var items = NewCanvas(scene, "ItemLayer");
        NewCanvas(scene, "MenuLayer");
        var bar = NewCanvas(scene, "TopBarLayer");
        var catchCanvas = NewCanvas(scene, "CatchCanvas");
        var catchWorld = scene.CreateObject("CatchWorld");
        var dialogs = NewCanvas(scene, "DialogLayer");
        dialogs.AddComponent<DialogLayer>();
        var video = NewCanvas(scene, "VideoLayer");
        var notices = NewCanvas(scene, "NoticeLayer");

        var time = scene.CreateObject("TimeManager").AddComponent<TimeManager>();
        var bird = Bird.Build(scene, catchWorld);
        TapTargets.Build(scene, backdrop, world, bird);
        GentleLife.Build(scene, world);
        var (itemPanel, itemColumn) = ItemPanel.Build(scene, items);
        Sky.Build(scene, sky);
        Meadow.Build(scene, meadow);
        var popups = scene.CreateObject("Popups", catchWorld);
        Balloon.Build(scene, catchCanvas, popups);
        TopBar.Build(scene, bar);
        StartScreen.Build(scene, dialogs);
        AdBonus.Build(scene, dialogs);
        ImportPanel.Build(scene, dialogs);
        LeaderboardPanels.Build(scene, dialogs);
        SettingsPanels.Build(scene, dialogs);
        DailyBonusPanel.Build(scene, dialogs, time);
        TasksPanel.Build(scene, dialogs, time);
        TradeOfferPanel.Build(scene, dialogs);
        ShopPanel.Build(scene, dialogs);
        MenuBar.AddMessageLine(scene);
        VideoScreen.Build(scene, video);
        Notices.Build(scene, notices);

        var layout = scene.CreateObject("ScreenLayout").AddComponent<ScreenLayout>();
        foreach (var canvas in new[] { backdrop, scene.Find("MenuLayer")!, bar, catchCanvas }) layout.worldCanvases.Add(canvas.GetComponent<Canvas>()!);
        foreach (var canvas in new[] { dialogs, video, notices }) layout.wholeCanvases.Add(canvas.GetComponent<Canvas>()!);
        layout.itemCanvas = items.GetComponent<Canvas>();
        (layout.itemPanel, layout.itemColumn) = (itemPanel, itemColumn);
        foreach (var name in new[] { "ShopPanelCard", "MiniTasksDialogCard" })
        {
            var card = scene.Find(name)!.Transform.Placement!;
            layout.underTopBar.Add((card, card.AnchoredPosition));
        }
        layout.tutorial.AddRange(TutorialCards.Pointers(scene));
    }

    private static void PlaceCamera(Camera camera)
    {
        camera.CanvasSize = CanvasSize;
        camera.PixelsPerUnit = PixelsPerUnit;
        camera.Position = new Vector2(0f, (TapTargetsY - CanvasSize.Y / 2f) / PixelsPerUnit);
    }

    private static GameObject NewCanvas(Scene scene, string name)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent(new Canvas { ReferenceSize = CanvasSize });
        canvas.AddComponent(new RectPlacement().Fill());
        return canvas;
    }

    private static void AddCounters(Scene scene)
    {
        var counters = scene.CreateObject("Counters");
        // The money counter is the main one: it stands in for a name no counter bears.
        foreach (var currency in Currencies.All)
        {
            var counter = scene.CreateObject(currency.ClickName + "Counter", counters).AddComponent<ClickManager>();
            counter.clickName = currency.ClickName;
            counter.isMainClick = currency == Currencies.Cash;
        }
    }
}
