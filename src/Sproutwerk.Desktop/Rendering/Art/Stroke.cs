/*
 * Gives the distance to the nearest segment less half the width, which is negative inside the line
 * and rounds its ends and joints.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A line through the given points drawn with a round pen of the given width.</summary>
public sealed class Stroke(float width, params Vector2[] points) : IShape
{
    public Bounds Bounds { get; } = Bounds.Of(points).Grown(width / 2f);

    public float Distance(Vector2 point)
    {
        // Needs at least one point; a single one makes a round dot.
        var nearest = (point - points[0]).LengthSquared();
        for (var i = 1; i < points.Length; i++)
        {
            var segment = points[i] - points[i - 1];
            var toPoint = point - points[i - 1];
            // The floor avoids 0 / 0 when neighbouring points coincide.
            var along = Math.Clamp(Vector2.Dot(toPoint, segment) / MathF.Max(segment.LengthSquared(), 1e-9f), 0f, 1f);
            nearest = MathF.Min(nearest, (toPoint - segment * along).LengthSquared());
        }
        return MathF.Sqrt(nearest) - width / 2f;
    }
}
