namespace Sproutwerk.Engine;

/// <summary>The surface properties of a mesh: its colour tints whatever the mesh draws.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
}
