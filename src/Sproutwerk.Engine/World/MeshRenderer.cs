namespace Sproutwerk.Engine;

/// <summary>Something in the world drawn as a mesh with a material.</summary>
public abstract class MeshRenderer : WorldVisual
{
    public Material Material { get; set; } = new();
}
