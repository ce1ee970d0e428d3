/*
 * Combines two regions by taking the larger distance, which is negative only where both are, and
 * narrows the bounds to their overlap.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>The points inside both shapes.</summary>
public sealed class Intersection(IShape first, IShape second) : IShape
{
    public float Distance(Vector2 point) => MathF.Max(first.Distance(point), second.Distance(point));
    public Bounds Bounds => first.Bounds.Intersect(second.Bounds);
}
