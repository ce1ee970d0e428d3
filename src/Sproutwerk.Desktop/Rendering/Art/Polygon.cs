/*
 * Gets the distance from the nearest edge and the sign from counting edge crossings, in one walk
 * round the corners.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A closed polygon, convex or not, given by its corners in order.</summary>
public sealed class Polygon(params Vector2[] corners) : IShape
{
    public Bounds Bounds { get; } = Bounds.Of(corners);

    public float Distance(Vector2 point)
    {
        // Compared as squares, so one root at the end is enough.
        var nearest = (point - corners[0]).LengthSquared();
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var toPoint = point - corners[i];
            // Neighbouring corners must differ, as the edge's squared length is the divisor.
            var along = Math.Clamp(Vector2.Dot(toPoint, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, (toPoint - edge * along).LengthSquared());
            var crosses = (point.Y >= corners[i].Y) != (point.Y >= corners[j].Y);
            // Only edges to the point's right flip the side.
            if (crosses && (edge.X * toPoint.Y > edge.Y * toPoint.X) == (corners[j].Y > corners[i].Y)) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(nearest);
    }
}
