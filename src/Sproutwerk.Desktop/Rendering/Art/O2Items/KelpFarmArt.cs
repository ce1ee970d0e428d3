/*
 * Paints the scene inside a rounded tile, which also clips the bright band at the surface and the
 * sand. The rope goes in before the kelp and the floats, and the sand after the kelp, so that it
 * buries the feet at y = 66. DrawKelp is called once per plant and computes the stalk's points
 * once, using them for the outline, the stalk and the blades.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A kelp farm under water: kelp growing from the sandy floor up to a rope held by orange floats.</summary>
public sealed class KelpFarmArt() : ItemPicture(Sprites.KelpFarm)
{
    private static readonly GradientStops Sea = new((0f, Rgba.Hex(0x7FD3F2)), (1f, Rgba.Hex(0x1E78B4)));
    private static readonly Rgba SeaLine = Rgba.Hex(0x124E78);
    private static readonly Tone Sand = Tone.Of(0xF0D9A0);
    private static readonly Tone Kelp = Tone.Of(0x7A9A2A);
    private static readonly Rgba Vein = Rgba.Hex(0xD4E79A, 0.7f);
    private static readonly Tone Float = Tone.Of(0xFF8A2A);
    private static readonly Rgba Rope = Rgba.Hex(0xE8D8B0);

    public override void Draw(Canvas2D canvas)
    {
        var tile = RoundedBox.Spanning(new(5f, 7f), new(75f, 73f), 9f);
        canvas.Outline(tile, SeaLine);
        canvas.Fill(tile, new LinearGradient(new Vector2(0f, 7f), new Vector2(0f, 73f), Sea));
        canvas.Fill(new Intersection(new WavyBand(5f, 75f, 10f, 14f, 1.2f, 3f), tile), Rgba.White.WithAlpha(0.3f));
        canvas.Fill(new Stroke(1.2f, new(5f, 19f), new(75f, 19f)), Rope);
        foreach (var x in new[] { 22f, 40f, 58f }) DrawKelp(canvas, new Vector2(x, 66f), new Vector2(x, 20f));
        // The band runs down to y = 80, past the tile's bottom at 73, so the clip gives the sand
        // the tile's rounded corners.
        var sand = new Intersection(new WavyBand(5f, 75f, 64f, 80f, 1.5f, 2f), tile);
        canvas.Solid(sand, Sand, shade: 0f);
        foreach (var x in new[] { 13f, 67f }) canvas.Body(new Circle(new Vector2(x, 17f), 4.5f), Float, outline: 1.3f);
        BubbleEmblem.DrawLoneBubble(canvas, new Vector2(66f, 36f), 2.6f);
        BubbleEmblem.DrawLoneBubble(canvas, new Vector2(63f, 46f), 1.8f);
        BubbleEmblem.DrawLoneBubble(canvas, new Vector2(14f, 40f), 2.2f);
    }

    /// <summary>One kelp plant: a swaying stalk with long blades on alternate sides.</summary>
    private static void DrawKelp(Canvas2D canvas, Vector2 foot, Vector2 top)
    {
        // The foot's x also sets the phase of the sway, so plants at 22, 40 and 58 bend
        // differently. At i = 0 their shifts are about 0, 1.9 and 2.5.
        var points = Enumerable.Range(0, 11).Select(i => Vector2.Lerp(foot, top, i / 10f) + new Vector2(2.5f * MathF.Sin(i * 0.9f + foot.X), 0f)).ToArray();
        canvas.Fill(new Grown(new Stroke(1.4f, points), 0.8f), Kelp.Outline);
        canvas.Fill(new Stroke(1.4f, points), Kelp.Dark);
        // Both end points are skipped, so blades grow from points 1 to 9, the odd ones to the left
        // and the even ones to the right.
        for (var i = 1; i < points.Length - 1; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            LeafEmblem.DrawLeaf(canvas, points[i], points[i] + new Vector2(side * 7f, -5f), 2.6f, Kelp, Vein);
        }
    }
}
