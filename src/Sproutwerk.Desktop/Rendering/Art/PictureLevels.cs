namespace Sproutwerk.Desktop.Art;

/// <summary>
/// Which level of a picture the window shows: the smallest that is still at least as large as the picture is drawn,
/// so bilinear filtering between its pixels is all it needs. A picture painted at two pixels a canvas unit in a window
/// that shows the canvas at two thirds of its size is shown from its second level; in a window twice as large, from
/// its first.
/// </summary>
public static class PictureLevels
{
    public static int ShownAt(float pixelsPerUnit, int levels, float canvasScale)
    {
        if (levels <= 1 || canvasScale <= 0f) return 0;
        var level = (int)MathF.Floor(MathF.Log2(pixelsPerUnit / canvasScale));
        return Math.Clamp(level, 0, levels - 1);
    }

    /// <summary>The size of a level of a picture.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level)
    {
        for (var i = 0; i < level; i++) (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        return (width, height);
    }
}
