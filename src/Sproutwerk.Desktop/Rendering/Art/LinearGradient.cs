/*
 * Turns a point into a position between two ends and lets the stops choose the colour there.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>Colours changing along the line from one point to another.</summary>
public sealed class LinearGradient(Vector2 from, Vector2 to, GradientStops stops) : IPaint
{
    /// <summary>
    /// Dividing by the squared length makes the dot product 0 at the start and 1 at the end: from
    /// (0, 0) to (10, 0), x = 5 gives 0.5. The floor avoids dividing by zero when both ends
    /// coincide.
    /// </summary>
    private readonly Vector2 direction = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f);

    public LinearGradient(Vector2 from, Vector2 to, Rgba start, Rgba end) : this(from, to, new GradientStops((0f, start), (1f, end))) { }

    public Rgba At(Vector2 point) => stops.Sample(Vector2.Dot(point - from, direction));
}
