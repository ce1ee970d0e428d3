namespace Sproutwerk.Engine;

/// <summary>A picture in the world with its own colour.</summary>
public class SpriteRenderer : WorldVisual
{
    public SpriteId Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }

    public override Color DrawnColor => Color;
}
