using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A cog wheel: a disc with square-ish teeth around it (no hole; cut one out where wanted).</summary>
public sealed class Cog : IShape
{
    private readonly Polygon outline;

    public Cog(Vector2 centre, float outerRadius, float innerRadius, int teeth, float turn = 0f)
    {
        var corners = new List<Vector2>();
        var step = MathF.Tau / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var middle = turn * MathF.PI / 180f + i * step;
            // Each tooth is a little narrower at its top than at its root, and takes half of its step.
            foreach (var (offset, radius) in new[] { (-0.3f, innerRadius), (-0.2f, outerRadius), (0.2f, outerRadius), (0.3f, innerRadius) })
            {
                var angle = middle + offset * step;
                corners.Add(centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        outline = new Polygon(corners.ToArray());
    }

    public float Distance(Vector2 point) => outline.Distance(point);
    public Bounds Bounds => outline.Bounds;
}
