using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Lays the screen out for the window's shape (<see cref="ScreenShape"/>) whenever the host tells the camera a new
/// window size: the canvas, the camera on the world, where each layer stands and how much it is zoomed, the item
/// panel's height, and the few cards placed against what the layout moves (the shop and the trade offer under the top
/// bar, the tutorial's cards beside what they point at). Every object keeps its name and its place in the tree, so a
/// script or a player reaches the same things the same way in both layouts.
/// </summary>
public class ScreenLayout : Behaviour
{
    /// <summary>The canvases of the world column: zoomed with the world in the wide layout.</summary>
    public List<Canvas> worldCanvases = new();

    /// <summary>The canvases over the whole window: dialogs, the video, the notices.</summary>
    public List<Canvas> wholeCanvases = new();

    public Canvas? itemCanvas;
    public RectPlacement? itemPanel;
    public GameObject? itemColumn;

    /// <summary>Dialog cards that stand just under the top bar, with their anchored place in the tall layout.</summary>
    public List<(RectPlacement Card, Vector2 Tall)> underTopBar = new();

    public List<TutorialPointer> tutorial = new();

    public ScreenShape Shape { get; private set; } = ScreenShape.Tall;

    protected override void Awake() => Scene.Camera.WindowSizeChanged += Follow;

    protected override void OnDestroy() => Scene.Camera.WindowSizeChanged -= Follow;

    protected override void Start() => Follow();

    private void Follow()
    {
        var shape = ScreenShape.For(Scene.Camera.WindowSize);
        if (shape == Shape) return;
        Shape = shape;
        Apply(shape);
    }

    private void Apply(ScreenShape shape)
    {
        var tall = MainScene.CanvasSize;
        var camera = Scene.Camera;
        var s = shape.WorldScale;
        camera.CanvasSize = shape.CanvasSize;
        camera.PixelsPerUnit = MainScene.PixelsPerUnit * s;
        camera.Position = new Vector2(
            (shape.CanvasSize.X / 2f - tall.X / 2f * s) / camera.PixelsPerUnit,
            (MainScene.TapTargetsY * s - shape.CanvasSize.Y / 2f) / camera.PixelsPerUnit);
        camera.ContentScale = MathF.Max(s, shape.PanelScale);
        // A canvas zooms about its rectangle's centre: moved by the centre's growth, its top-left corner stays put.
        foreach (var canvas in worldCanvases)
        {
            canvas.Offset = tall / 2f * (s - 1f);
            canvas.Transform.LocalScale = new Vector3(s, s, 1f);
        }
        foreach (var canvas in wholeCanvases) canvas.ReferenceSize = shape.CanvasSize;
        var p = shape.PanelScale;
        var column = new Vector2(shape.ItemColumnWidth, tall.Y) / p;
        if (itemCanvas != null)
        {
            itemCanvas.ReferenceSize = column;
            itemCanvas.Offset = new Vector2(shape.ItemColumnX, 0f) + column / 2f * (p - 1f);
            itemCanvas.Transform.LocalScale = new Vector3(p, p, 1f);
        }
        if (itemPanel != null) itemPanel.Size = new Vector2(ScreenShape.PanelWidth, shape.Wide ? column.Y : tall.Y - ItemPanel.Top);
        itemColumn?.SetActive(shape.Wide);
        foreach (var (card, at) in underTopBar) card.AnchoredPosition = at + new Vector2(0f, TopBar.Height * (s - 1f));
        foreach (var pointer in tutorial) pointer.Place(shape);
    }
}
