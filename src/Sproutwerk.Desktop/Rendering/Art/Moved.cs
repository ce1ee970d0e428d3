/*
 * Slides a shape by measuring it at the point moved back by the offset, while its bounds move
 * forward by the same offset.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A shape slid by an offset.</summary>
public sealed class Moved(IShape shape, Vector2 offset) : IShape
{
    public float Distance(Vector2 point) => shape.Distance(point - offset);
    public Bounds Bounds => new(shape.Bounds.Left + offset.X, shape.Bounds.Top + offset.Y, shape.Bounds.Right + offset.X, shape.Bounds.Bottom + offset.Y);
}
