using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The tutorial's arrow, pointing up (the game turns it to point down): warm yellow with a dark rim, to stand out anywhere.</summary>
public sealed class TutorialArrowArt : IPicture
{
    private static readonly Rgba Light = Rgba.Hex(0xFFE680);
    private static readonly Rgba Deep = Rgba.Hex(0xFFB020);
    private static readonly Rgba Outline = Rgba.Hex(0x3A2A10);

    public SpriteId Sprite => Sprites.TutorialArrow;
    public Vector2 Size => new(70f, 100f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var arrow = new Grown(new Polygon(new(35f, 6f), new(64f, 44f), new(47f, 44f), new(47f, 94f), new(23f, 94f), new(23f, 44f), new(6f, 44f)), 1.5f);
        canvas.Fill(new Grown(arrow, 3f), Outline);
        canvas.Fill(arrow, new LinearGradient(new Vector2(0f, 6f), new Vector2(0f, 94f), Light, Deep));
        canvas.Fill(new Intersection(arrow, new Stroke(3f, new(31f, 16f), new(16f, 38f))), Rgba.White.WithAlpha(0.6f));
    }
}
