using System.Numerics;

namespace Sproutwerk.Desktop.Art;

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
