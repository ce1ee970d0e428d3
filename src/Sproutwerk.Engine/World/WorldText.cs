namespace Sproutwerk.Engine;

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
