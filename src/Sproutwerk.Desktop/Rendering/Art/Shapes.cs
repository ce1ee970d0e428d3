using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>The axis-aligned box a shape lies within.</summary>
public readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
{
    public static Bounds Around(Vector2 centre, Vector2 halfSize) =>
        new(centre.X - halfSize.X, centre.Y - halfSize.Y, centre.X + halfSize.X, centre.Y + halfSize.Y);

    public static Bounds Of(IEnumerable<Vector2> points)
    {
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points) (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
        return new Bounds(left, top, right, bottom);
    }

    public Bounds Grown(float by) => new(Left - by, Top - by, Right + by, Bottom + by);
    public Bounds Union(Bounds other) => new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));
    public Bounds Intersect(Bounds other) => new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));
    public IEnumerable<Vector2> Corners => [new(Left, Top), new(Right, Top), new(Right, Bottom), new(Left, Bottom)];
}

/// <summary>
/// A filled region given by its signed distance: negative inside, positive outside, in picture units. The canvas
/// turns the distance near zero into a smooth, anti-aliased edge.
/// </summary>
public interface IShape
{
    float Distance(Vector2 point);
    Bounds Bounds { get; }
}

public sealed class Circle(Vector2 centre, float radius) : IShape
{
    public float Distance(Vector2 point) => Vector2.Distance(point, centre) - radius;
    public Bounds Bounds => Bounds.Around(centre, new Vector2(radius));
}

/// <summary>An axis-aligned ellipse; the distance is a close estimate, which is all an edge needs.</summary>
public sealed class Ellipse(Vector2 centre, Vector2 radii) : IShape
{
    public float Distance(Vector2 point)
    {
        var p = point - centre;
        var k1 = (p / (radii * radii)).Length();
        if (k1 < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        var k0 = (p / radii).Length();
        return k0 * (k0 - 1f) / k1;
    }

    public Bounds Bounds => Bounds.Around(centre, radii);
}

/// <summary>An axis-aligned rectangle with rounded corners (a corner radius of zero gives sharp corners).</summary>
public sealed class RoundedBox(Vector2 centre, Vector2 halfSize, float cornerRadius) : IShape
{
    public float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - centre) - halfSize + new Vector2(cornerRadius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    public Bounds Bounds => Bounds.Around(centre, halfSize);
}

/// <summary>A closed polygon, convex or not, given by its corners in order.</summary>
public sealed class Polygon(params Vector2[] corners) : IShape
{
    public Bounds Bounds { get; } = Bounds.Of(corners);

    public float Distance(Vector2 point)
    {
        var nearest = (point - corners[0]).LengthSquared();
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var toPoint = point - corners[i];
            var along = Math.Clamp(Vector2.Dot(toPoint, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, (toPoint - edge * along).LengthSquared());
            var crosses = (point.Y >= corners[i].Y) != (point.Y >= corners[j].Y);
            if (crosses && (edge.X * toPoint.Y > edge.Y * toPoint.X) == (corners[j].Y > corners[i].Y)) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(nearest);
    }
}

/// <summary>A line through the given points drawn with a round pen of the given width.</summary>
public sealed class Stroke(float width, params Vector2[] points) : IShape
{
    public Bounds Bounds { get; } = Bounds.Of(points).Grown(width / 2f);

    public float Distance(Vector2 point)
    {
        var nearest = (point - points[0]).LengthSquared();
        for (var i = 1; i < points.Length; i++)
        {
            var segment = points[i] - points[i - 1];
            var toPoint = point - points[i - 1];
            var along = Math.Clamp(Vector2.Dot(toPoint, segment) / MathF.Max(segment.LengthSquared(), 1e-9f), 0f, 1f);
            nearest = MathF.Min(nearest, (toPoint - segment * along).LengthSquared());
        }
        return MathF.Sqrt(nearest) - width / 2f;
    }
}

/// <summary>Everything on one side of a line: the side the normal points away from is inside.</summary>
public sealed class HalfPlane(Vector2 through, Vector2 outwardNormal, Bounds reach) : IShape
{
    private readonly Vector2 normal = Vector2.Normalize(outwardNormal);

    public float Distance(Vector2 point) => Vector2.Dot(point - through, normal);
    public Bounds Bounds => reach;
}

/// <summary>A twinkle: four sharp points (up, right, down, left) around a narrow waist.</summary>
public sealed class Twinkle(Vector2 centre, float reach, float waist) : IShape
{
    private readonly Polygon outline = new(
        centre + new Vector2(0f, -reach), centre + new Vector2(waist, -waist), centre + new Vector2(reach, 0f), centre + new Vector2(waist, waist),
        centre + new Vector2(0f, reach), centre + new Vector2(-waist, waist), centre + new Vector2(-reach, 0f), centre + new Vector2(-waist, -waist));

    public float Distance(Vector2 point) => outline.Distance(point);
    public Bounds Bounds => outline.Bounds;
}

/// <summary>A leaf: a lens pointed at both ends, from its stalk end to its tip, with the given half-width at its middle.</summary>
public sealed class Leaf : IShape
{
    private readonly Intersection lens;

    public Leaf(Vector2 stalk, Vector2 tip, float halfWidth)
    {
        var half = (tip - stalk) / 2f;
        var middle = stalk + half;
        var across = Vector2.Normalize(new Vector2(-half.Y, half.X));
        // Two equal circles whose overlap just reaches the stalk end, the tip, and halfWidth either side of the middle.
        var offset = (half.LengthSquared() - halfWidth * halfWidth) / (2f * halfWidth);
        var radius = offset + halfWidth;
        lens = new Intersection(new Circle(middle + across * offset, radius), new Circle(middle - across * offset, radius));
        Bounds = Bounds.Of([stalk + across * halfWidth, stalk - across * halfWidth, tip + across * halfWidth, tip - across * halfWidth]);
    }

    public Bounds Bounds { get; }

    public float Distance(Vector2 point) => lens.Distance(point);
}
