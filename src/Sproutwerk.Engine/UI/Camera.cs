using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// The main camera. World units have y growing upwards; the camera shows its <see cref="Position"/> at the centre of
/// the canvas, <see cref="PixelsPerUnit"/> canvas units to a world unit. The host also tells it where the canvas sits
/// in the window (offset and scale of the letter-box); headless, that is the identity. Whoever uses the camera gives
/// it the canvas's size; asked for it before that, the camera says so.
/// </summary>
public sealed class Camera
{
    private Vector2? canvasSize;
    private Vector2 windowSize;

    public Vector2 Position { get; set; }

    /// <summary>Canvas units to a world unit; one unless told otherwise.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>The size of the canvas the window shows, in canvas units: nothing outside it is drawn or hit.</summary>
    public Vector2 CanvasSize
    {
        get => canvasSize ?? throw new InvalidOperationException("The camera has no canvas size yet: give it one before anything is drawn, hit or placed in the world.");
        set => canvasSize = AreaSize.Checked(value, nameof(CanvasSize));
    }

    /// <summary>
    /// The window's inside in pixels, as the host last told it (none headless unless a run asks for one); the scene
    /// lays itself out for the window's shape when it changes.
    /// </summary>
    public Vector2 WindowSize
    {
        get => windowSize;
        set
        {
            if (windowSize == value) return;
            windowSize = value;
            WindowSizeChanged?.Invoke();
        }
    }

    public event Action? WindowSizeChanged;

    /// <summary>
    /// How many times larger than their canvas units the largest things are drawn (a layer the layout zooms), so the
    /// host can make the pictures sharp enough for them; 1 when nothing is zoomed.
    /// </summary>
    public float ContentScale { get; set; } = 1f;

    public Vector2 ViewportOffset { get; set; }
    public float ViewportScale { get; set; } = 1f;

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - ViewportOffset) / ViewportScale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ViewportScale + ViewportOffset;

    public Vector2 WorldToCanvas(Vector2 world) =>
        new(CanvasSize.X / 2f + (world.X - Position.X) * PixelsPerUnit, CanvasSize.Y / 2f - (world.Y - Position.Y) * PixelsPerUnit);

    public Vector2 CanvasToWorld(Vector2 canvas) =>
        new(Position.X + (canvas.X - CanvasSize.X / 2f) / PixelsPerUnit, Position.Y - (canvas.Y - CanvasSize.Y / 2f) / PixelsPerUnit);

    /// <summary>A screen position (pixels) in world units, at depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => new(CanvasToWorld(ScreenToCanvas(screen)), 0f);

    /// <summary>A rectangle of world units around a centre, on the canvas.</summary>
    public Rect WorldToCanvas(Vector2 centre, Vector2 size)
    {
        var at = WorldToCanvas(centre);
        var canvasSize = size * PixelsPerUnit;
        return new Rect(at.X - canvasSize.X / 2f, at.Y - canvasSize.Y / 2f, canvasSize.X, canvasSize.Y);
    }
}
