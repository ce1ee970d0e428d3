using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>Every point inside any of the shapes.</summary>
public sealed class Union(params IShape[] shapes) : IShape
{
    public Bounds Bounds { get; } = shapes.Select(s => s.Bounds).Aggregate((a, b) => a.Union(b));

    public float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var shape in shapes) nearest = MathF.Min(nearest, shape.Distance(point));
        return nearest;
    }
}

/// <summary>The points inside both shapes.</summary>
public sealed class Intersection(IShape first, IShape second) : IShape
{
    public float Distance(Vector2 point) => MathF.Max(first.Distance(point), second.Distance(point));
    public Bounds Bounds => first.Bounds.Intersect(second.Bounds);
}

/// <summary>The points of one shape that lie outside another: a crescent, a notch, a hole.</summary>
public sealed class Difference(IShape kept, IShape removed) : IShape
{
    public float Distance(Vector2 point) => MathF.Max(kept.Distance(point), -removed.Distance(point));
    public Bounds Bounds => kept.Bounds;
}

/// <summary>A shape grown outwards (or shrunk, with a negative amount), which also rounds its corners.</summary>
public sealed class Grown(IShape shape, float amount) : IShape
{
    public float Distance(Vector2 point) => shape.Distance(point) - amount;
    public Bounds Bounds => shape.Bounds.Grown(amount);
}

/// <summary>A band of the given width along a shape's edge, centred on it.</summary>
public sealed class Edge(IShape shape, float width) : IShape
{
    public float Distance(Vector2 point) => MathF.Abs(shape.Distance(point)) - width / 2f;
    public Bounds Bounds => shape.Bounds.Grown(width / 2f);
}

/// <summary>A shape slid by an offset.</summary>
public sealed class Moved(IShape shape, Vector2 offset) : IShape
{
    public float Distance(Vector2 point) => shape.Distance(point - offset);
    public Bounds Bounds => new(shape.Bounds.Left + offset.X, shape.Bounds.Top + offset.Y, shape.Bounds.Right + offset.X, shape.Bounds.Bottom + offset.Y);
}

/// <summary>A shape turned about a pivot; positive angles turn clockwise on screen (y points down).</summary>
public sealed class Turned(IShape shape, Vector2 pivot, float degrees) : IShape
{
    private readonly Matrix3x2 toShape = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, pivot);

    public Bounds Bounds { get; } = Bounds.Of(shape.Bounds.Corners.Select(c => Vector2.Transform(c, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot))));

    public float Distance(Vector2 point) => shape.Distance(Vector2.Transform(point, toShape));
}
