/*
 * Draws the knoll, grass, daisies, poppies and butterfly in that order. The finished knoll shape
 * clips the grass, while flowers and butterfly may rise above it. Each flower is given by the
 * centre of its bloom, with the stalk running down from there and drawn first so that the bloom
 * covers its top. The butterfly is laid out around a single centre point.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A meadow: a grassy knoll dotted with daisies and poppies, a butterfly fluttering over it.</summary>
public sealed class MeadowArt() : ItemPicture(Sprites.Meadow)
{
    private static readonly Tone Grass = Tone.Of(0x6CC04A);
    /// <summary>
    /// Only the outline is replaced, so that white petals get a grey-green line around them.
    /// </summary>
    private static readonly Tone Daisy = Tone.Of(0xFFFFFF) with { Outline = Rgba.Hex(0x8A9A8A) };
    private static readonly Tone Poppy = Tone.Of(0xF2433D);
    private static readonly Tone Heart = Tone.Of(0xFFC93A);
    private static readonly Tone PoppyHeart = Tone.Of(0x3A2A2A);
    private static readonly Tone Wing = Tone.Of(0xFF9A1F);
    private static readonly Rgba Body = Rgba.Hex(0x3A2A2A);

    public override void Draw(Canvas2D canvas)
    {
        // The ellipse peaks at y = 48 and is cut flat at y = 74. The next line cuts it again with
        // the same box, now with corners of radius 6, to round the two lower ends.
        var knoll = new Intersection(new Ellipse(new Vector2(40f, 78f), new Vector2(40f, 30f)), RoundedBox.Spanning(new(0f, 40f), new(80f, 74f), 0f));
        var rounded = new Intersection(knoll, RoundedBox.Spanning(new(0f, 40f), new(80f, 74f), 6f));
        canvas.Body(rounded, Grass);
        // The fixed seed keeps the grass the same on every draw. Each blade takes x, y and lean in
        // that order.
        var rng = new Random(3);
        var blades = Enumerable.Range(0, 26).Select(_ =>
        {
            var at = new Vector2(6f + (float)rng.NextDouble() * 68f, 56f + (float)rng.NextDouble() * 16f);
            return (IShape)new Stroke(1f, at, at + new Vector2(((float)rng.NextDouble() - 0.5f) * 3f, -4f));
        });
        // Random spots can miss the knoll, so the clip is needed: at x = 6 the grass begins near y
        // = 62, but a blade may start at 56.
        canvas.Fill(new Intersection(new Union(blades.ToArray()), rounded), Grass.Outline.WithAlpha(0.35f));
        foreach (var (at, tall) in new[] { (new Vector2(16f, 58f), 10f), (new Vector2(44f, 52f), 12f), (new Vector2(62f, 62f), 8f) })
        {
            canvas.Fill(new Stroke(1.2f, at, at + new Vector2(0f, tall)), Grass.Outline);
            Blossom.Draw(canvas, at, 2.2f, 4.2f, 8, Daisy, Heart);
        }
        foreach (var (at, tall) in new[] { (new Vector2(29f, 48f), 14f), (new Vector2(56f, 46f), 12f) })
        {
            canvas.Fill(new Stroke(1.2f, at, at + new Vector2(0f, tall)), Grass.Outline);
            Blossom.Draw(canvas, at, 1.8f, 4.5f, 5, Poppy, PoppyHeart, -90f);
        }
        DrawButterfly(canvas, new Vector2(50f, 20f));
    }

    private static void DrawButterfly(Canvas2D canvas, Vector2 centre)
    {
        // The wings mirror each other, with opposite offsets and opposite angles about the centre.
        // All four are joined into one shape so that a single outline runs round them, and the
        // body then covers the seam.
        var upper = new Union(new Turned(new Ellipse(centre + new Vector2(-7f, -4f), new Vector2(7f, 5.5f)), centre, 20f), new Turned(new Ellipse(centre + new Vector2(7f, -4f), new Vector2(7f, 5.5f)), centre, -20f));
        var lower = new Union(new Ellipse(centre + new Vector2(-5f, 5f), new Vector2(4.5f, 4f)), new Ellipse(centre + new Vector2(5f, 5f), new Vector2(4.5f, 4f)));
        canvas.Body(new Union(upper, lower), Wing, outline: 1.3f);
        canvas.Fill(new Union(new Circle(centre + new Vector2(-8f, -5f), 1.6f), new Circle(centre + new Vector2(8f, -5f), 1.6f)), Rgba.White.WithAlpha(0.85f));
        canvas.Fill(new Stroke(2.2f, centre + new Vector2(0f, -6f), centre + new Vector2(0f, 8f)), Body);
        canvas.Fill(new Stroke(0.8f, centre + new Vector2(0f, -6f), centre + new Vector2(-3f, -11f)), Body);
        canvas.Fill(new Stroke(0.8f, centre + new Vector2(0f, -6f), centre + new Vector2(3f, -11f)), Body);
    }
}
