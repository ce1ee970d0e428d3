namespace Sproutwerk.Desktop.Art;

/// <summary>
/// The size the window shows a picture at, and the level of the picture it is made from: the painted size scaled as
/// the window scales the canvas, and as much again as the scene draws the picture larger than its size, never larger
/// than painted; made from the smallest level still at least that large, shrunk to it. A picture drawn at its largest
/// then has a pixel of its own for each pixel of the window, and the graphics card holds no more pixels than the window
/// shows of it.
/// </summary>
public static class PictureLevels
{
    /// <summary>
    /// A picture of <paramref name="levels"/> levels painted at <paramref name="pixelsPerDrawnUnit"/> pixels a canvas
    /// unit of its largest drawn size, in a window showing the canvas at <paramref name="canvasScale"/>.
    /// </summary>
    public static ShownSize ShownAt(int width, int height, int levels, float pixelsPerDrawnUnit, float canvasScale)
    {
        if (canvasScale <= 0f || pixelsPerDrawnUnit <= 0f) return new ShownSize(0, width, height);
        var scale = canvasScale / pixelsPerDrawnUnit;
        var level = Math.Clamp((int)MathF.Floor(-MathF.Log2(scale)), 0, Math.Max(0, levels - 1));
        var (levelWidth, levelHeight) = SizeOf(width, height, level);
        return new ShownSize(level, Scaled(width, scale, levelWidth), Scaled(height, scale, levelHeight));
    }

    /// <summary>The size of a level of a picture.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level)
    {
        for (var i = 0; i < level; i++) (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        return (width, height);
    }

    /// <summary>A side scaled, rounded up (but not for the rounding errors of the scale itself), at most as long as the level's.</summary>
    private static int Scaled(int side, float scale, int levelSide) => Math.Clamp((int)MathF.Ceiling(side * scale - 0.01f), 1, levelSide);
}
