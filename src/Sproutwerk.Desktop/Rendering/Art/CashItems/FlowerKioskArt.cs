/*
 * Paints a bucket of three tulips in front of an awning. Draw takes the flowers from the Tulips
 * table in two passes, first the stems and later the heads through DrawTulip, with the leaves in
 * between, so no stem or leaf crosses a head. The bucket follows and hides where the stems end.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A flower kiosk: a zinc bucket of tulips under a green striped awning.</summary>
public sealed class FlowerKioskArt() : ItemPicture(Sprites.FlowerKiosk)
{
    private static readonly Tone Canopy = Tone.Of(0x4CAF50);
    private static readonly Tone Zinc = Tone.Of(0x9FB4C2);
    private static readonly Tone Stem = Tone.Of(0x4E9E34);

    /// <summary>The tulips, back to front: where the head sits, its tilt and its colour.</summary>
    private static readonly (Vector2 Head, float Tilt, Tone Colour)[] Tulips =
    [
        (new(40f, 24f), 0f, Tone.Of(0xFFC93A)),
        (new(26f, 31f), -14f, Tone.Of(0xF2505D)),
        (new(54f, 30f), 14f, Tone.Of(0xF77FB3)),
    ];

    public override void Draw(Canvas2D canvas)
    {
        Awning.Draw(canvas, 6f, 74f, 4f, 7f, 7, Canopy.Light, Rgba.White, Canopy.Outline);
        DrawShadow(canvas, new Vector2(40f, 75f), 22f);
        foreach (var (head, tilt, colour) in Tulips)
        {
            // The stem starts 6 below the head's centre, the point DrawTulip turns about, so
            // tilting a head does not pull it off its stem. The feet draw together to 0.4 of the
            // head's distance from x 40: a head at x 26 gives 40 - 14 * 0.4 = 34.4. They end at y
            // 52, behind the bucket's top at 49.
            var stem = new Stroke(2.4f, head + new Vector2(0f, 6f), new Vector2(40f + (head.X - 40f) * 0.4f, 52f));
            canvas.Outline(stem, Stem.Outline, 1.2f);
            canvas.Fill(stem, Stem.Dark);
        }
        LeafEmblem.DrawLeaf(canvas, new(36f, 52f), new(22f, 40f), 4f);
        LeafEmblem.DrawLeaf(canvas, new(44f, 52f), new(60f, 41f), 4f);
        foreach (var (head, tilt, colour) in Tulips) DrawTulip(canvas, head, tilt, colour);

        var bucket = new Polygon(new(24f, 49f), new(56f, 49f), new(52f, 74f), new(28f, 74f));
        canvas.Body(bucket, Zinc, across: true);
        var bands = new Union(new Stroke(1.4f, new(25f, 55f), new(55f, 55f)), new Stroke(1.4f, new(27f, 68f), new(53f, 68f)));
        // Clipping keeps the ends of the bands within the bucket's sloping sides.
        canvas.Fill(new Intersection(bands, bucket), Zinc.Outline.WithAlpha(0.4f));
        canvas.Fill(RoundedBox.Spanning(new(22f, 47f), new(58f, 51f), 1.5f), Zinc.Light);
        canvas.Shine(1.8f, new(29f, 54f), new(31f, 71f));
    }

    private static void DrawTulip(Canvas2D canvas, Vector2 head, float tilt, Tone colour)
    {
        // An ellipse forms the round base, and the polygon adds three petal tips with two notches
        // between them.
        var cup = new Union(
            new Ellipse(head + new Vector2(0f, 1.5f), new Vector2(6.5f, 6f)),
            new Polygon(head + new Vector2(-6.5f, 1f), head + new Vector2(-6f, -7f), head + new Vector2(-2.5f, -2.5f), head + new Vector2(0f, -8f),
                head + new Vector2(2.5f, -2.5f), head + new Vector2(6f, -7f), head + new Vector2(6.5f, 1f)));
        var tulip = new Turned(cup, head + new Vector2(0f, 6f), tilt);
        canvas.Body(tulip, colour, outline: 1.4f);
        canvas.Fill(new Turned(new Stroke(1.1f, head + new Vector2(0f, -3f), head + new Vector2(0f, 6f)), head + new Vector2(0f, 6f), tilt), colour.Outline.WithAlpha(0.35f));
        // The gleam's position is not turned with the cup; the tilt goes into its angle alone.
        canvas.Gleam(head + new Vector2(-3f, -1f), new Vector2(1.2f, 3f), tilt + 10f);
    }
}
