/*
 * Approximates the wave by a polygon built once in the constructor, which then answers for
 * distance and bounds.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A band whose top edge rolls in even waves: water, a hem, a row of hills.</summary>
public sealed class WavyBand : IShape
{
    private const int StepsPerWave = 12;
    private readonly Polygon outline;

    public WavyBand(float left, float right, float top, float bottom, float amplitude, float waves, float phase = 0f)
    {
        // Two waves give 24 steps; the minimum of two also keeps the division below valid when
        // waves is zero.
        var steps = Math.Max(2, (int)MathF.Ceiling(waves * StepsPerWave));
        var corners = new List<Vector2> { new(left, bottom) };
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Phase counts in waves, so 0.25 starts at the sine's peak.
            corners.Add(new Vector2(left + (right - left) * t, top + amplitude * MathF.Sin((t * waves + phase) * MathF.Tau)));
        }
        corners.Add(new Vector2(right, bottom));
        outline = new Polygon(corners.ToArray());
    }

    public float Distance(Vector2 point) => outline.Distance(point);
    public Bounds Bounds => outline.Bounds;
}
