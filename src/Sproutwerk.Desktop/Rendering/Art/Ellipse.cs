using System.Numerics;

namespace Sproutwerk.Desktop.Art;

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
