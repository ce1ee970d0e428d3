using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>Everything on one side of a line: the side the normal points away from is inside.</summary>
public sealed class HalfPlane(Vector2 through, Vector2 outwardNormal, Bounds reach) : IShape
{
    private readonly Vector2 normal = Vector2.Normalize(outwardNormal);

    public float Distance(Vector2 point) => Vector2.Dot(point - through, normal);
    public Bounds Bounds => reach;
}
