/*
 * Layers four fills about one centre, halo first and white core last, so that each smaller one
 * leaves part of those beneath visible.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A star in the sky: a soft golden twinkle with a faint halo.</summary>
public sealed class StarArt : IPicture
{
    private const float Side = 40f;
    private static readonly Rgba Halo = Rgba.Hex(0xFFF4C2, 0.5f);
    private static readonly Rgba Gold = Rgba.Hex(0xFFE37A);

    public SpriteId Sprite => Sprites.Star;
    public Vector2 Size => new(Side);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var centre = new Vector2(Side / 2f);
        canvas.Fill(new Circle(centre, 7f), Halo, 9f);
        // The same twinkle is grown by 1.2 here and by 0.2 next, leaving a darker rim one unit
        // wide.
        canvas.Fill(new Grown(new Twinkle(centre, 15f, 3.2f), 1.2f), Gold.Darker(0.2f));
        canvas.Fill(new Grown(new Twinkle(centre, 15f, 3.2f), 0.2f), Gold);
        canvas.Fill(new Circle(centre, 3f), Rgba.White, 1.2f);
    }
}
