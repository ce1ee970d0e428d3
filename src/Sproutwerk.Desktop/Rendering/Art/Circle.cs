/*
 * Measures signed distance to a circle: negative inside, zero on the edge, positive outside.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

public sealed class Circle(Vector2 centre, float radius) : IShape
{
    public float Distance(Vector2 point) => Vector2.Distance(point, centre) - radius;
    public Bounds Bounds => Bounds.Around(centre, new Vector2(radius));
}
