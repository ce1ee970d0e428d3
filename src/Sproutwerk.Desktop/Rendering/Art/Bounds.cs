/*
 * Holds a box as four edges, with y growing downwards, and derives new boxes from it rather than
 * changing it. Canvas2D.Fill reads such a box to find the pixels a shape can touch.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>The axis-aligned box a shape lies within.</summary>
public readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
{
    public static Bounds Around(Vector2 centre, Vector2 halfSize) =>
        new(centre.X - halfSize.X, centre.Y - halfSize.Y, centre.X + halfSize.X, centre.Y + halfSize.Y);

    public static Bounds Of(IEnumerable<Vector2> points)
    {
        // Starting inside out lets the first point set all four edges; with no points the box
        // stays inverted, Left at float.MaxValue and Right at float.MinValue.
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points) (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
        return new Bounds(left, top, right, bottom);
    }

    public Bounds Grown(float by) => new(Left - by, Top - by, Right + by, Bottom + by);
    public Bounds Union(Bounds other) => new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));
    /// <summary>
    /// Boxes that do not meet give an inverted box: x spans 0 to 2 and 5 to 9 give Left 5 and Right
    /// 2.
    /// </summary>
    public Bounds Intersect(Bounds other) => new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));
    public IEnumerable<Vector2> Corners => [new(Left, Top), new(Right, Top), new(Right, Bottom), new(Left, Bottom)];
}
