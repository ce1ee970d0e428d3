/*
 * Merges bodice, skirt and a scalloped hem into one dress, so that they share an outline and
 * shading, and hangs it on a hanger drawn in two steps. The hook goes behind the dress; the bar,
 * belt and twinkle come after it, and that order decides what covers what.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A boutique: a pink dress with white dots and a belt, on a hanger, with a twinkle.</summary>
public sealed class BoutiqueArt() : ItemPicture(Sprites.Boutique)
{
    private static readonly Tone Dress = Tone.Of(0xEC5B9A);
    private static readonly Tone Belt = Tone.Of(0xFFC93A);
    private static readonly Tone Hanger = Tone.Of(0x9A6A3A);
    private static readonly Rgba Dot = Rgba.White.WithAlpha(0.8f);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 75f), 24f);
        var hook = new Stroke(1.8f, new(40f, 17f), new(40f, 12f), new(42f, 8f), new(45.5f, 8f), new(47f, 11f));
        canvas.Outline(hook, Hanger.Outline, 0.9f);
        canvas.Fill(hook, Hanger.Light);

        var bodice = new Polygon(new(31f, 22f), new(36f, 19f), new(40f, 24f), new(44f, 19f), new(49f, 22f), new(47f, 42f), new(33f, 42f));
        var skirt = new Polygon(new(33f, 41f), new(47f, 41f), new(64f, 71f), new(16f, 71f));
        // Six circles stand 8 apart from x 20 to 60; with a radius of 4.2 neighbours overlap by
        // 0.4, leaving no gap between scallops.
        var hem = new Union(Enumerable.Range(0, 6).Select(i => (IShape)new Circle(new Vector2(20f + i * 8f, 71f), 4.2f)).ToArray());
        // Bodice and skirt already overlap from y 41 to 42, and growing both by a unit widens the
        // join, which the belt later covers.
        var dress = new Union(new Grown(bodice, 1f), new Grown(skirt, 1f), new Intersection(hem, RoundedBox.Spanning(new(14f, 60f), new(66f, 80f))));
        canvas.Body(dress, Dress);
        var dots = new Union(
            new Circle(new(28f, 60f), 1.6f), new Circle(new(40f, 55f), 1.6f), new Circle(new(52f, 61f), 1.6f), new Circle(new(34f, 66f), 1.6f),
            new Circle(new(46f, 67f), 1.6f), new Circle(new(22f, 68f), 1.6f), new Circle(new(58f, 69f), 1.6f), new Circle(new(40f, 31f), 1.4f));
        // Limiting the dots to the dress means that one moved to the edge is cut off there instead
        // of spilling onto the background.
        canvas.Fill(new Intersection(dots, dress), Dot);
        // The bar's middle, (40, 17), is also where the hook starts, so the two must move together
        // to stay joined.
        var bar = new Stroke(2.4f, new(18f, 25f), new(40f, 17f), new(62f, 25f));
        canvas.Outline(bar, Hanger.Outline, 1f);
        canvas.Fill(bar, Hanger.Light);
        var belt = RoundedBox.Spanning(new(31.5f, 40f), new(48.5f, 45f), 1.5f);
        canvas.Body(belt, Belt, outline: 1.2f);
        canvas.Fill(new Circle(new Vector2(40f, 42.5f), 2f), Belt.Outline);
        canvas.Shine(1.6f, new(34.5f, 25f), new(35f, 37f));
        DrawTwinkle(canvas, new Vector2(63f, 38f), 7f, Rgba.Hex(0xFFE27A), Rgba.Hex(0x8A4A06));
    }
}
