/*
 * Builds the badge from stacked circles, shadow, rim, face and lower shade, then has the given
 * emblem draw itself on top.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A round white badge carrying an emblem: what the player picks up.</summary>
public sealed class TokenPicture(SpriteId sprite, IEmblem emblem) : IPicture
{
    private const float Side = 64f;
    private static readonly Rgba Shadow = Rgba.Hex(0x1E3A4A, 0.28f);
    private static readonly Rgba Rim = Rgba.Hex(0xB9CAD4);

    public SpriteId Sprite => sprite;
    public Vector2 Size => new(Side);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        // Sits one unit above the middle, so the shadow's circle, shifted down by 1.8, still ends
        // at about 61.5 of 64.
        var centre = new Vector2(Side / 2f, Side / 2f - 1f);
        var radius = Side * 0.44f;
        canvas.Fill(new Circle(centre + new Vector2(0f, 1.8f), radius + 0.5f), Shadow, 2.5f);
        canvas.Fill(new Circle(centre, radius), Rim);
        var face = new Circle(centre, radius - 1.6f);
        canvas.Fill(face, new LinearGradient(centre - new Vector2(0f, radius), centre + new Vector2(0f, radius), Rgba.White, Rgba.Hex(0xE3ECF1)));
        // Taking away the same circle moved up by 2.2 leaves a crescent along the face's lower
        // edge, at most 2.2 thick.
        canvas.Fill(new Difference(face, new Circle(centre + new Vector2(0f, -2.2f), radius - 1.6f)), Rgba.Hex(0xC9D7DF, 0.8f));
        emblem.Draw(canvas, centre, radius * 0.68f);
    }
}
