using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>The points of one shape that lie outside another: a crescent, a notch, a hole.</summary>
public sealed class Difference(IShape kept, IShape removed) : IShape
{
    public float Distance(Vector2 point) => MathF.Max(kept.Distance(point), -removed.Distance(point));
    public Bounds Bounds => kept.Bounds;
}
