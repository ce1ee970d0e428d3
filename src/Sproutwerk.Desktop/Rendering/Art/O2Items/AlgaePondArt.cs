/*
 * Builds a pond scene from back to front: cattails and a leaf, the bank, the water, then algae,
 * lily pad, flower and bubbles. The pond's ellipse is also the mask that keeps the water's
 * highlight and the algae inside the shore.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>An algae pond: green water with floating algae and a lily pad in flower, cattails at its edge.</summary>
public sealed class AlgaePondArt() : ItemPicture(Sprites.AlgaePond)
{
    private static readonly Tone Bank = Tone.Of(0x8BC34A);
    private static readonly Tone Water = Tone.Of(0x2E9C8E);
    private static readonly Tone Algae = Tone.Of(0x9CCC3C);
    private static readonly Tone Pad = Tone.Of(0x43A047);
    private static readonly Tone Lotus = Tone.Of(0xF48FB1);
    private static readonly Tone LotusHeart = Tone.Of(0xFFD43B);
    private static readonly Tone Reed = Tone.Of(0x5E9E2E);
    private static readonly Tone Cattail = Tone.Of(0x8A5A32);

    public override void Draw(Canvas2D canvas)
    {
        // The reeds are painted before the bank so that it hides their feet at y = 60. Each head
        // hangs from 3 to 12 units below its stalk's top.
        foreach (var (x, top) in new[] { (62f, 22f), (68f, 28f), (56f, 30f) })
        {
            var stalk = new Stroke(1.3f, new(x, 60f), new(x, top));
            canvas.Outline(stalk, Reed.Outline, 0.8f);
            canvas.Fill(stalk, Reed.Light);
            canvas.Body(RoundedBox.Spanning(new(x - 2f, top + 3f), new(x + 2f, top + 12f), 2f), Cattail, outline: 1f);
        }
        LeafEmblem.DrawLeaf(canvas, new(60f, 58f), new(72f, 40f), 2.4f);

        var bank = new Ellipse(new Vector2(40f, 58f), new Vector2(37f, 17f));
        canvas.Body(bank, Bank);
        var pond = new Ellipse(new Vector2(40f, 59f), new Vector2(31f, 12.5f));
        canvas.Outline(pond, Water.Outline, 1.2f);
        canvas.Fill(pond, new LinearGradient(new Vector2(0f, 47f), new Vector2(0f, 71f), Water.Light, Water.Dark));
        canvas.Fill(new Intersection(new Edge(new Ellipse(new Vector2(40f, 62f), new Vector2(22f, 7f)), 0.9f), pond), Rgba.White.WithAlpha(0.35f));

        // The fixed seed gives the same algae on every draw. All clumps share the generator, so
        // adding or reordering clumps changes the ones after them.
        var rng = new Random(11);
        foreach (var (at, size) in new[] { (new Vector2(22f, 57f), 5f), (new Vector2(33f, 64f), 4f), (new Vector2(54f, 63f), 4.5f), (new Vector2(45f, 53f), 3.5f) })
        {
            // Each clump is five flat ellipses scattered up to 0.8 of its size sideways and 0.25
            // up or down; for size 5 that is 4 and 1.25 units. ToArray settles the random offsets
            // once, before the shape is used.
            var clump = new Union(Enumerable.Range(0, 5).Select(_ => (IShape)new Ellipse(at + new Vector2(((float)rng.NextDouble() - 0.5f) * size * 1.6f, ((float)rng.NextDouble() - 0.5f) * size * 0.5f), new Vector2(size * 0.5f, size * 0.25f))).ToArray());
            // Clipping to the pond keeps scattered algae off the bank.
            canvas.Body(new Intersection(clump, pond), Algae, outline: 0.8f);
        }
        // The notch is a triangle from the pad's centre whose other two corners lie outside the
        // pad, so it cuts right through the edge.
        var pad = new Difference(new Ellipse(new Vector2(30f, 60f), new Vector2(9f, 4f)), new Polygon(new(30f, 60f), new(38f, 63f), new(40f, 58f)));
        canvas.Body(pad, Pad, outline: 1.1f);
        // The flower follows the pad so that it rests on top of it.
        Blossom.Draw(canvas, new Vector2(28f, 57f), 1.6f, 4.2f, 6, Lotus, LotusHeart, -90f);
        BubbleEmblem.DrawLoneBubble(canvas, new Vector2(48f, 47f), 2.2f);
        BubbleEmblem.DrawLoneBubble(canvas, new Vector2(44f, 40f), 1.6f);
        BubbleEmblem.DrawLoneBubble(canvas, new Vector2(50f, 35f), 2.6f);
    }
}
