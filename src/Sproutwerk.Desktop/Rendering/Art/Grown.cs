using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A shape grown outwards (or shrunk, with a negative amount), which also rounds its corners.</summary>
public sealed class Grown(IShape shape, float amount) : IShape
{
    public float Distance(Vector2 point) => shape.Distance(point) - amount;
    public Bounds Bounds => shape.Bounds.Grown(amount);
}
