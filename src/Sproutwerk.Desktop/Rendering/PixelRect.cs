namespace Sproutwerk.Desktop;

/// <summary>A rectangle of whole pixels of the window, x to the right and y downwards; empty when it has no area.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The whole pixels a rectangle of fractional pixels touches, with a margin of one pixel.</summary>
    public static PixelRect Around(float x, float y, float width, float height)
    {
        var left = (int)MathF.Floor(x) - 1;
        var top = (int)MathF.Floor(y) - 1;
        return FromEdges(left, top, (int)MathF.Ceiling(x + width) + 1, (int)MathF.Ceiling(y + height) + 1);
    }

    public static PixelRect FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);

    public bool Overlaps(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;

    public PixelRect Intersect(PixelRect other)
    {
        var cut = FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return cut.IsEmpty ? default : cut;
    }

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    /// <summary>Whether the two lie within a gap of some pixels of each other.</summary>
    public bool IsNear(PixelRect other, int gap) =>
        other.X <= Right + gap && other.Right + gap >= X && other.Y <= Bottom + gap && other.Bottom + gap >= Y;
}
