/*
 * Sorts the stops once when built, then finds the pair around a position and blends their colours.
 */
namespace Sproutwerk.Desktop.Art;

/// <summary>Colours along 0..1, blended linearly between neighbouring stops and held beyond the ends.</summary>
public sealed class GradientStops
{
    private readonly (float At, Rgba Color)[] stops;

    public GradientStops(params (float At, Rgba Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        // The sort is stable, so stops sharing a position keep their given order and make a hard
        // step from one colour to the next.
        this.stops = stops.OrderBy(stop => stop.At).ToArray();
    }

    public Rgba Sample(float t)
    {
        // Leaving here for early positions guarantees that stops[i - 1] exists below.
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
