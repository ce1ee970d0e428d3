/*
 * Layers the jungle from back to front: two palm fronds, the hanging vine with its leaves, the big
 * split leaf, and the flower over everything. The vine's leaves are placed by repeating the
 * formula for its curve. DrawMonstera builds its leaf lying level around a centre and turns the
 * finished parts by one shared angle.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A jungle: a split monstera leaf and a palm frond, a vine hanging down and a red hibiscus flower.</summary>
public sealed class JungleArt() : ItemPicture(Sprites.Jungle)
{
    private static readonly Tone Monstera = Tone.Of(0x2E9A48);
    private static readonly Tone Palm = Tone.Of(0x5CB84A);
    private static readonly Tone Vine = Tone.Of(0x6AAE3A);
    private static readonly Rgba VineVein = Rgba.Hex(0xD0EFA8, 0.8f);
    private static readonly Tone Hibiscus = Tone.Of(0xF2433D);
    private static readonly Tone Pistil = Tone.Of(0xFFD43B);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 75f), 30f);
        Frond.Draw(canvas, new Vector2(50f, 74f), new Vector2(62f, 40f), new Vector2(76f, 22f), 8, 14f, Palm);
        Frond.Draw(canvas, new Vector2(46f, 74f), new Vector2(40f, 36f), new Vector2(52f, 8f), 8, 13f, Palm);
        var vine = new Stroke(1.4f, Enumerable.Range(0, 11).Select(i => new Vector2(14f + 3f * MathF.Sin(i * 0.8f), 2f + i * 4f)).ToArray());
        canvas.Outline(vine, Vine.Outline, 0.8f);
        canvas.Fill(vine, Vine.Dark);
        for (var i = 1; i < 10; i += 2)
        {
            // This must stay the same formula as the vine's points, or the leaves come away from
            // it. For i = 1 it gives about (16.2, 6).
            var at = new Vector2(14f + 3f * MathF.Sin(i * 0.8f), 2f + i * 4f);
            // With i running 1, 3, 5, 7, 9, the leaves go right, left, right, left, right.
            var side = i % 4 == 1 ? 1f : -1f;
            LeafEmblem.DrawLeaf(canvas, at, at + new Vector2(side * 6f, 3f), 2.4f, Vine, VineVein);
        }
        DrawMonstera(canvas, new Vector2(31f, 50f));
        Blossom.Draw(canvas, new Vector2(60f, 58f), 2.4f, 7f, 5, Hibiscus, Pistil, -90f);
    }

    /// <summary>A monstera leaf: round and pointed, with slits running in from its edge towards the midrib.</summary>
    private static void DrawMonstera(Canvas2D canvas, Vector2 centre)
    {
        const float tilt = -30f;
        // The triangle adds the pointed tip at x = 27. Its base corners lie inside the ellipse, so
        // no gap shows between the two.
        var blade = new Union(new Ellipse(centre, new Vector2(20f, 17f)), new Polygon(centre + new Vector2(12f, -12f), centre + new Vector2(27f, 0f), centre + new Vector2(12f, 12f)));
        var cuts = new List<IShape>();
        foreach (var x in new[] { -11f, -3.5f, 4f, 11.5f })
        {
            // Each slit turns about its inner end, so that end stays 8 from the midrib while the
            // outer end swings. It starts 20 out, beyond the blade's half height of 17, so it cuts
            // right through the edge. The lower slits mirror the upper ones with the opposite
            // angle.
            cuts.Add(new Turned(RoundedBox.Spanning(centre + new Vector2(x - 1.4f, -20f), centre + new Vector2(x + 1.4f, -8f), 1.4f), centre + new Vector2(x, -8f), 16f));
            cuts.Add(new Turned(RoundedBox.Spanning(centre + new Vector2(x - 1.4f, 8f), centre + new Vector2(x + 1.4f, 20f), 1.4f), centre + new Vector2(x, 8f), -16f));
        }
        foreach (var x in new[] { -7f, 1f, 8f })
        {
            cuts.Add(new Ellipse(centre + new Vector2(x, -4.5f), new Vector2(1.6f, 1.2f)));
            cuts.Add(new Ellipse(centre + new Vector2(x, 4.5f), new Vector2(1.6f, 1.2f)));
        }
        var leaf = new Turned(new Difference(blade, new Union(cuts.ToArray())), centre, tilt);
        canvas.Body(leaf, Monstera);
        var midrib = new Turned(new Stroke(1.4f, centre + new Vector2(-22f, 0f), centre + new Vector2(22f, 0f)), centre, tilt);
        canvas.Fill(new Intersection(midrib, leaf), Monstera.Light.Lighter(0.4f));
        // The stem begins at -17, inside the blade's edge at -20, so the two join. It needs the
        // same centre and tilt as the leaf.
        var stem = new Turned(new Stroke(2.4f, centre + new Vector2(-17f, 0f), centre + new Vector2(-28f, 4f)), centre, tilt);
        canvas.Body(stem, Monstera, outline: 1.2f);
    }
}
