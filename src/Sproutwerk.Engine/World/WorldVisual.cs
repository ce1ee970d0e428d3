using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>A visual in the world: placed by its object's position in world units, seen through the main camera. Under a canvas element it stands at the element's place.</summary>
public abstract class WorldVisual : Visual
{
    /// <summary>Size in world units, centred on the object, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect CanvasRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var at = Transform.WorldPoint;
            return Scene.Camera.WorldToCanvas(new Vector2(at.X, at.Y), Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        }
    }
}

/// <summary>A picture in the world with its own colour.</summary>
public class SpriteRenderer : WorldVisual
{
    public SpriteId Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }

    public override Color DrawnColor => Color;
}

/// <summary>The surface properties of a mesh: its colour tints whatever the mesh draws.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>Something in the world drawn as a mesh with a material.</summary>
public abstract class MeshRenderer : WorldVisual
{
    public Material Material { get; set; } = new();
}

public enum ShapeKind { Ellipse, RoundedRectangle }

/// <summary>A flat shape in the world, in its material's colour.</summary>
public sealed class ShapeRenderer : MeshRenderer
{
    public ShapeKind Shape { get; set; } = ShapeKind.Ellipse;

    public override Color DrawnColor => Material.Color;
}

/// <summary>Text in the world: its own colour, tinted by the material's.</summary>
public sealed class WorldText : MeshRenderer
{
    public WorldText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in canvas units, before the object's scale.</summary>
    public float FontSize { get; set; } = 40;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public bool Outline { get; set; } = true;
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.75f);

    public override Color DrawnColor
    {
        get
        {
            var tint = Material.Color;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }
}
