/*
 * Paints a loaded cargo ship afloat. Draw stacks the layers so that each covers the foot of the
 * one before: containers and bridge stand behind the hull, and the sea comes last, over the hull's
 * bottom edge. The cargo is read from the Containers table, whose order is also its paint order.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A harbour's cargo ship, loaded with coloured containers, riding the waves.</summary>
public sealed class HarbourArt() : ItemPicture(Sprites.Harbour)
{
    private static readonly Tone Hull = Tone.Of(0x2C4A6E);
    private static readonly Rgba Keel = Rgba.Hex(0xD8433B);
    private static readonly Tone Bridge = Tone.Of(0xF4F6F8);
    private static readonly Tone Funnel = Tone.Of(0xF2A93B);
    private static readonly Tone Water = Tone.Of(0x3FA7E0);
    private static readonly Rgba Porthole = Rgba.Hex(0x2C4A6E);

    /// <summary>The containers: left and top corner and colour.</summary>
    private static readonly (Vector2 At, Tone Colour)[] Containers =
    [
        (new(12f, 38f), Tone.Of(0xF57C3A)), (new(24f, 38f), Tone.Of(0x4CAF50)), (new(36f, 38f), Tone.Of(0x4F8FE6)),
        (new(18f, 28f), Tone.Of(0xE5484A)), (new(30f, 28f), Tone.Of(0xFFC93A)),
    ];

    public override void Draw(Canvas2D canvas)
    {
        foreach (var (at, colour) in Containers)
        {
            // Boxes are 12 wide and 10 high, so table entries must step by those sizes to touch.
            // The lower row spans y 38 to 48 and loses its last unit behind the hull, which starts
            // at 47; the upper row ends at 38 and is shifted by half a box.
            var box = RoundedBox.Spanning(at, at + new Vector2(12f, 10f), 0.8f);
            canvas.Body(box, colour, outline: 1.2f);
            var ribs = new Union(new Stroke(0.8f, at + new Vector2(4f, 2f), at + new Vector2(4f, 8f)), new Stroke(0.8f, at + new Vector2(8f, 2f), at + new Vector2(8f, 8f)));
            canvas.Fill(ribs, colour.Outline.WithAlpha(0.45f));
        }
        var funnel = RoundedBox.Spanning(new(57f, 18f), new(64f, 30f), 1f);
        canvas.Body(funnel, Funnel, across: true);
        canvas.Fill(RoundedBox.Spanning(new(57f, 21f), new(64f, 23.5f)), Hull.Dark);
        // Starts at y 29 while the funnel runs down to 30, so the bridge covers the funnel's foot
        // without a gap.
        var bridge = RoundedBox.Spanning(new(52f, 29f), new(68f, 48f), 1.5f);
        canvas.Body(bridge, Bridge);
        canvas.Fill(RoundedBox.Spanning(new(54f, 32f), new(66f, 36f), 0.8f), Porthole);

        var hull = new Polygon(new(5f, 47f), new(76f, 47f), new(67f, 64f), new(13f, 64f));
        canvas.Outline(hull, Hull.Outline);
        canvas.Solid(hull, Hull);
        // The clip box is wider and deeper than the hull, so it sets just the upper edge of the
        // red at y 58; the hull's slanted sides shape the rest.
        canvas.Fill(new Intersection(hull, RoundedBox.Spanning(new(0f, 58f), new(80f, 66f))), Keel);
        foreach (var x in new[] { 22f, 34f, 46f, 58f }) canvas.Fill(new Circle(new Vector2(x, 52.5f), 1.6f), Bridge.Light);
        canvas.Shine(1.2f, new(8f, 48.6f), new(74f, 48.6f));

        // The clip box gives the water its rounded lower corners and ends it at y 76.
        var sea = new Intersection(new WavyBand(0f, 80f, 62f, 78f, 1.6f, 4f), RoundedBox.Spanning(new(1f, 50f), new(79f, 76f), 7f));
        canvas.Outline(sea, Water.Outline, 1.3f);
        canvas.Solid(sea, Water, shade: 0f);
        // Drawn as the edge of a second wavy band and clipped to the sea, so that one light wave
        // line shows inside the water.
        canvas.Fill(new Intersection(new Edge(new WavyBand(0f, 80f, 67.5f, 90f, 1.2f, 4f, 0.5f), 1.1f), sea), Rgba.White.WithAlpha(0.45f));
    }
}
