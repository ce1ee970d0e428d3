using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The small square picture on an upgrade item's card, standing on a soft shadow.</summary>
public abstract class ItemPicture(SpriteId sprite) : IPicture
{
    protected const float Side = 80f;
    private static readonly Rgba Shadow = Rgba.Hex(0x5A4426, 0.2f);

    public SpriteId Sprite => sprite;
    public Vector2 Size => new(Side);
    public float PixelsPerUnit => 2f;

    public abstract void Draw(Canvas2D canvas);

    /// <summary>A soft flat shadow on the card under whatever stands at the given point.</summary>
    protected static void DrawShadow(Canvas2D canvas, Vector2 under, float halfWidth) =>
        canvas.Fill(new Ellipse(under, new Vector2(halfWidth, halfWidth * 0.16f)), Shadow, 3f);

    /// <summary>A small outlined four-pointed twinkle, for a glint or a star.</summary>
    protected static void DrawTwinkle(Canvas2D canvas, Vector2 centre, float reach, Rgba colour, Rgba outline)
    {
        var twinkle = new Grown(new Twinkle(centre, reach, reach * 0.22f), reach * 0.08f);
        canvas.Fill(new Grown(twinkle, reach * 0.16f), outline);
        canvas.Fill(twinkle, colour);
    }
}
