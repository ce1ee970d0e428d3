using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A shape turned about a pivot; positive angles turn clockwise on screen (y points down).</summary>
public sealed class Turned(IShape shape, Vector2 pivot, float degrees) : IShape
{
    private readonly Matrix3x2 toShape = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, pivot);

    public Bounds Bounds { get; } = Bounds.Of(shape.Bounds.Corners.Select(c => Vector2.Transform(c, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot))));

    public float Distance(Vector2 point) => shape.Distance(Vector2.Transform(point, toShape));
}
