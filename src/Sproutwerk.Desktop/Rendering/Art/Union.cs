/*
 * Joins shapes by taking the smallest of their distances.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>Every point inside any of the shapes.</summary>
public sealed class Union(params IShape[] shapes) : IShape
{
    /// <summary>
    /// Needs at least one shape, as Aggregate without a seed throws on an empty sequence.
    /// </summary>
    public Bounds Bounds { get; } = shapes.Select(s => s.Bounds).Aggregate((a, b) => a.Union(b));

    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var shape in shapes) nearest = MathF.Min(nearest, shape.Distance(point));
        return nearest;
    }
}
