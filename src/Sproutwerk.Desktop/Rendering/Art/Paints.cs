using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>What colour a shape gets at each point: flat, or a gradient.</summary>
public interface IPaint
{
    Rgba At(Vector2 point);
}

/// <summary>Colours along 0..1, blended linearly between neighbouring stops and held beyond the ends.</summary>
public sealed class GradientStops
{
    private readonly (float At, Rgba Color)[] stops;

    public GradientStops(params (float At, Rgba Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        this.stops = stops.OrderBy(stop => stop.At).ToArray();
    }

    public Rgba Sample(float t)
    {
        if (t <= stops[0].At) return stops[0].Color;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].At) continue;
            var (fromAt, from) = stops[i - 1];
            var (toAt, to) = stops[i];
            return Rgba.Mix(from, to, (t - fromAt) / MathF.Max(toAt - fromAt, 1e-6f));
        }
        return stops[^1].Color;
    }
}

/// <summary>Colours changing along the line from one point to another.</summary>
public sealed class LinearGradient(Vector2 from, Vector2 to, GradientStops stops) : IPaint
{
    private readonly Vector2 direction = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f);

    public LinearGradient(Vector2 from, Vector2 to, Rgba start, Rgba end) : this(from, to, new GradientStops((0f, start), (1f, end))) { }

    public Rgba At(Vector2 point) => stops.Sample(Vector2.Dot(point - from, direction));
}

/// <summary>Colours changing outwards from a centre.</summary>
public sealed class RadialGradient(Vector2 centre, float radius, GradientStops stops) : IPaint
{
    public RadialGradient(Vector2 centre, float radius, Rgba inner, Rgba outer) : this(centre, radius, new GradientStops((0f, inner), (1f, outer))) { }

    public Rgba At(Vector2 point) => stops.Sample(Vector2.Distance(point, centre) / radius);
}
