using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A soft white twinkle with a glow, for little bursts of joy.</summary>
public sealed class SparkleArt : IPicture
{
    private const float Side = 32f;

    public SpriteId Sprite => Sprites.Sparkle;
    public Vector2 Size => new(Side);
    public float PixelsPerUnit => 2f;

    /// <summary>A sparkle flies from a tap at more than twice its size, shrinking as it fades.</summary>
    public float LargestDrawnScale => 2.25f;

    public void Draw(Canvas2D canvas)
    {
        var centre = new Vector2(Side / 2f);
        canvas.Fill(new Circle(centre, 7f), Rgba.White.WithAlpha(0.5f), 14f);
        canvas.Fill(new Grown(new Twinkle(centre, 14f, 2.6f), 0.6f), Rgba.White);
        canvas.Fill(new Circle(centre, 3.2f), Rgba.White, 1.5f);
    }
}
