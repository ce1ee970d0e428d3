/*
 * Paints a ribboned box from back to front, so each later part covers the ones before it: box,
 * lid, ribbon band, bow and knot. Each part goes through FillRimmed on its own and so keeps its
 * own dark rim.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The daily bonus: a gift box with a ribbon across it and a bow on top.</summary>
public sealed class GiftIcon() : MenuIcon(Sprites.DailyBonusIcon)
{
    private static readonly Rgba Box = Rgba.Hex(0xFF7A8A);
    private static readonly Rgba Ribbon = Rgba.Hex(0xFFD23F);

    public override void Draw(Canvas2D canvas)
    {
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 42f), new Vector2(20f, 15f), 2.5f), Box);
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 25f), new Vector2(23f, 6f), 2.5f), Box.Lighter(0.1f));
        FillRimmed(canvas, new RoundedBox(new Vector2(32f, 39f), new Vector2(4.5f, 19f), 1f), Ribbon);
        // Each loop is turned about its own centre by opposite angles, so the two mirror each
        // other about x = 32.
        var bow = new Union(
            new Turned(new Ellipse(new Vector2(24f, 14f), new Vector2(8f, 4.5f)), new Vector2(24f, 14f), 25f),
            new Turned(new Ellipse(new Vector2(40f, 14f), new Vector2(8f, 4.5f)), new Vector2(40f, 14f), -25f));
        // The knot has to come last: its radius of 4 covers this cut of 2.
        FillRimmed(canvas, new Difference(bow, new Circle(new Vector2(32f, 18f), 2f)), Ribbon);
        FillRimmed(canvas, new Circle(new Vector2(32f, 18f), 4f), Ribbon.Darker(0.1f));
    }
}
