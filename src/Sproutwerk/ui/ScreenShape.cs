using System.Numerics;

namespace Sproutwerk;

/// <summary>
/// How the screen is laid out for a window's shape. Tall (a window no wider than tall): today's column, the world over
/// the item panel on a canvas of 800 by 1422. Wide: a canvas as high (1422) and as wide as the window's shape makes
/// it, at least <see cref="LeastWideWidth"/>; on the left the world column (the top bar, the menu, the sky, the coin
/// and the tree: the tall canvas's top <see cref="WorldRows"/> rows, zoomed by <see cref="WorldScale"/> to the full
/// height), on the right the item panel's column over the full height, never narrower than the panel, the panel zoomed
/// to fill a wider column up to <see cref="MostPanelZoom"/> times.
/// </summary>
public readonly record struct ScreenShape(bool Wide, Vector2 CanvasSize, float WorldScale)
{
    /// <summary>The tall canvas's rows the world column shows: the top bar, the menu, the world down past the bird's bars.</summary>
    public const float WorldRows = 760f;

    /// <summary>The item panel's own width; its column is at least this wide.</summary>
    public const float PanelWidth = 800f;

    /// <summary>The narrowest wide canvas: the world column unzoomed beside the panel (a nearly square window gets bars above and below).</summary>
    public const float LeastWideWidth = 2 * PanelWidth;

    /// <summary>The most the panel is zoomed: past it, a very wide window shows fewer rows than a player wants to see.</summary>
    public const float MostPanelZoom = 1.3f;

    public static readonly ScreenShape Tall = new(false, MainCanvas.Size, 1f);

    /// <summary>Where the item panel's column starts on the canvas.</summary>
    public float ItemColumnX => Wide ? MainCanvas.Size.X * WorldScale : 0f;

    public float ItemColumnWidth => CanvasSize.X - ItemColumnX;

    /// <summary>How much the item panel is zoomed: as much as fills its column, within bounds; 1 in the tall layout.</summary>
    public float PanelScale => Wide ? Math.Clamp(ItemColumnWidth / PanelWidth, 1f, MostPanelZoom) : 1f;

    /// <summary>The layout for a window of the given inside size in pixels; none yet (headless) is tall.</summary>
    public static ScreenShape For(Vector2 window)
    {
        if (!(window.X > window.Y) || !(window.Y > 0f)) return Tall;
        var height = MainCanvas.Size.Y;
        var width = MathF.Max(LeastWideWidth, height * window.X / window.Y);
        var scale = MathF.Min(height / WorldRows, (width - PanelWidth) / MainCanvas.Size.X);
        return new ScreenShape(true, new Vector2(width, height), scale);
    }

    /// <summary>Where a point of the tall canvas's world part stands on this canvas.</summary>
    public Vector2 FromWorldPart(Vector2 tall) => tall * WorldScale;
}
