namespace Sproutwerk.Engine;

/// <summary>A flat shape in the world, in its material's colour.</summary>
public sealed class ShapeRenderer : MeshRenderer
{
    public ShapeKind Shape { get; set; } = ShapeKind.Ellipse;

    public override Color DrawnColor => Material.Color;
}
