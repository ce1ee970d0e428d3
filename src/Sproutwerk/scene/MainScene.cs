using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// Builds the main scene: what a scene editor would hold. The object names are stable, so tests, scripted input
/// and the log can name them. Roots are drawn in order: the game canvas (background, balloon, progress bars), the
/// world (coin, tree, bird, tokens, popups), then the overlay canvas (top bar, tooltips, panels).
/// </summary>
public static class MainScene
{
    public static readonly Vector2 CanvasSize = new(800, 1422);

    /// <summary>Where the tap targets stand on the canvas; the world's origin is put there.</summary>
    public const float TapTargetsY = 530f;

    /// <summary>Canvas units per world unit: the canvas is ten world units wide.</summary>
    public const float PixelsPerUnit = 80f;


    public static void Build(Scene scene)
    {
        PlaceCamera(scene.Camera);
        scene.CreateObject("GlobalManager").AddComponent<GlobalManager>();
        AddCounters(scene);

        var canvas = NewCanvas(scene, "Canvas");
        AddPicture(Stretched(scene, "Background", canvas), Sprites.Background).PreserveAspect = false;

        var world = scene.CreateObject("World");
        var bird = Bird.Build(scene, world);
        TapTargets.Build(scene, canvas, world, bird);
        ItemPanel.Build(scene, canvas);
        var popups = scene.CreateObject("Popups", world);
        Balloon.Build(scene, canvas, popups);

        var overlay = NewCanvas(scene, "Overlay");
        TopBar.Build(scene, overlay);
        OfflinePanel.Build(scene, overlay);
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
