/*
 * Paints a crescent over its own glow, then dots two craters on it. All positions inside Draw are
 * fractions of the radius, so the motif scales from that one value.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The moon in the sky: a pale crescent with a soft glow around it.</summary>
public sealed class MoonArt : IPicture
{
    private const float Side = 96f;
    private static readonly Rgba Glow = Rgba.Hex(0xFFF8D8, 0.45f);
    private static readonly Rgba Light = Rgba.Hex(0xFFFBE6);
    private static readonly Rgba Deep = Rgba.Hex(0xF7DC7A);
    private static readonly Rgba Crater = Rgba.Hex(0xE9C65C, 0.7f);

    public SpriteId Sprite => Sprites.Moon;
    public Vector2 Size => new(Side);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var centre = new Vector2(Side / 2f);
        var radius = 28f;
        canvas.Fill(new Circle(centre, radius * 1.25f), Glow, radius * 0.9f);
        // The cutting circle has radius 23.5 and sits about 15.5 up and to the right, so it breaks
        // through the upper right edge and leaves a crescent about 20 thick at its widest.
        var moon = new Difference(new Circle(centre, radius), new Circle(centre + new Vector2(0.45f, -0.32f) * radius, radius * 0.84f));
        canvas.Fill(moon, new RadialGradient(centre + new Vector2(-0.5f, 0.1f) * radius, radius * 1.3f, Light, Deep));
        // The craters are not clipped to the crescent, so their offsets must stay clear of the
        // cut.
        canvas.Fill(new Circle(centre + new Vector2(-0.62f, 0.22f) * radius, radius * 0.09f), Crater);
        canvas.Fill(new Circle(centre + new Vector2(-0.3f, 0.66f) * radius, radius * 0.07f), Crater);
    }
}
