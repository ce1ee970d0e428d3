/*
 * Paints the given coin first and the bolt over it, as outline, gradient body and white glint, in
 * fixed positions on a 96 by 96 picture.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The tap bonus: the coin with a lightning bolt striking across it, for taps that pay four times as much.</summary>
public sealed class TapBonusArt(IEmblem coin) : IPicture
{
    private static readonly Rgba BoltLight = Rgba.Hex(0xFFF6A0);
    private static readonly Rgba Bolt = Rgba.Hex(0xFFC21A);
    private static readonly Rgba BoltOutline = Rgba.Hex(0x8A4B00);

    public SpriteId Sprite => Sprites.TapBonusIcon;
    public Vector2 Size => new(96f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        coin.Draw(canvas, new Vector2(42f, 50f), 36f);
        // Already rounded by 1.2, the bolt is grown by another 3.2 for the outline, which is the
        // width of the rim left showing.
        var bolt = new Grown(new Polygon(new(70f, 10f), new(45f, 54f), new(60f, 54f), new(50f, 88f), new(86f, 40f), new(70f, 40f), new(82f, 10f)), 1.2f);
        canvas.Fill(new Grown(bolt, 3.2f), BoltOutline);
        canvas.Fill(bolt, new LinearGradient(new Vector2(60f, 10f), new Vector2(60f, 88f), BoltLight, Bolt));
        // The intersection keeps the glint from spilling onto the outline or coin.
        canvas.Fill(new Intersection(bolt, new Stroke(2.6f, new(72f, 16f), new(57f, 48f))), Rgba.White.WithAlpha(0.7f));
    }
}
