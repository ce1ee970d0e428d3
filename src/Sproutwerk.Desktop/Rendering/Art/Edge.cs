using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A band of the given width along a shape's edge, centred on it.</summary>
public sealed class Edge(IShape shape, float width) : IShape
{
    public float Distance(Vector2 point) => MathF.Abs(shape.Distance(point)) - width / 2f;
    public Bounds Bounds => shape.Bounds.Grown(width / 2f);
}
