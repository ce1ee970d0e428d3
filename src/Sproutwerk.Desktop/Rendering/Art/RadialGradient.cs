/*
 * Colours a point by its distance from the centre over the radius; between two colours, points
 * past the radius keep the outer one.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>Colours changing outwards from a centre.</summary>
public sealed class RadialGradient(Vector2 centre, float radius, GradientStops stops) : IPaint
{
    public RadialGradient(Vector2 centre, float radius, Rgba inner, Rgba outer) : this(centre, radius, new GradientStops((0f, inner), (1f, outer))) { }

    public Rgba At(Vector2 point) => stops.Sample(Vector2.Distance(point, centre) / radius);
}
