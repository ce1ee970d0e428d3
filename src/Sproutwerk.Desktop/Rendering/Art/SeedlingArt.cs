/*
 * Paints the seedling from back to front: shadow, stem, leaves, pot and bubbles. Draw walks the
 * two tables of leaves and bubbles in their order and leaves the pot to DrawPot. The pot has to
 * follow the stem, since its rim is what hides the stem's foot.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>The seedling: a young sprout in a clay pot, with bubbles rising from its leaves.</summary>
public sealed class SeedlingArt : ItemPicture
{
    private static readonly Rgba ClayOutline = Rgba.Hex(0x7A3416);
    private static readonly Rgba ClayLight = Rgba.Hex(0xF08A4E);
    private static readonly Rgba ClayDark = Rgba.Hex(0xC4572A);
    private static readonly Rgba Soil = Rgba.Hex(0x5A3420);
    private static readonly Rgba StemOutline = Rgba.Hex(0x2B5A1C);
    private static readonly Rgba Stem = Rgba.Hex(0x5CB23A);

    /// <summary>The leaves, each from its stalk end to its tip with its half-width, back to front.</summary>
    private static readonly (Vector2 Stalk, Vector2 Tip, float HalfWidth)[] Leaves =
    [
        (new(40f, 31f), new(46f, 11f), 6f),
        (new(39f, 42f), new(12f, 30f), 9f),
        (new(41f, 37f), new(68f, 24f), 9.5f),
    ];

    private static readonly (Vector2 Centre, float Radius)[] Bubbles = [(new(14f, 14f), 6.5f), (new(25f, 5.5f), 3.5f), (new(66f, 9f), 5f)];

    public SeedlingArt() : base(Sprites.Seedling) { }

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 76f), 24f);
        // The foot at 56 ends, with half the width and the outline, at 56 + 1.8 + 1.6 = 59.4, just
        // above the rim's lower edge at 59.5.
        var stem = new Stroke(3.6f, new(40f, 56f), new(39f, 46f), new(40f, 36f), new(40f, 30f));
        canvas.Fill(new Grown(stem, 1.6f), StemOutline);
        canvas.Fill(stem, Stem);
        foreach (var (stalk, tip, halfWidth) in Leaves) LeafEmblem.DrawLeaf(canvas, stalk, tip, halfWidth);
        DrawPot(canvas);
        foreach (var (centre, radius) in Bubbles) BubbleEmblem.DrawLoneBubble(canvas, centre, radius);
    }

    private static void DrawPot(Canvas2D canvas)
    {
        var body = new Grown(new Polygon(new(25f, 57f), new(55f, 57f), new(51f, 75f), new(29f, 75f)), 1f);
        var rim = new RoundedBox(new Vector2(40f, 55f), new Vector2(17f, 4.5f), 2f);
        // Growing the union of body and rim leaves no outline between the two.
        canvas.Fill(new Grown(new Union(body, rim), 1.8f), ClayOutline);
        // Both ends have the same height, so only the position across counts, and body and rim
        // match in colour where they meet.
        var clay = new LinearGradient(new Vector2(24f, 0f), new Vector2(56f, 0f), ClayLight, ClayDark);
        canvas.Fill(body, clay);
        // What the body shifted left by 3 no longer covers is a shaded strip along its right side.
        canvas.Fill(new Difference(body, new Moved(body, new Vector2(-3f, 0f))), ClayOutline.WithAlpha(0.3f));
        // The rim's shadow spans 58 to 61; the rim, painted next, covers it down to 59.5.
        canvas.Fill(new Intersection(body, new RoundedBox(new Vector2(40f, 59.5f), new Vector2(20f, 1.5f), 0f)), ClayOutline.WithAlpha(0.35f));
        canvas.Fill(rim, clay);
        // The ellipse starts at 48.8, above the rim's top at 50.5, so the intersection trims the
        // soil to the rim.
        canvas.Fill(new Intersection(rim, new Ellipse(new Vector2(40f, 51f), new Vector2(13f, 2.2f))), Soil);
        canvas.Fill(new Stroke(1.6f, new(28f, 54f), new(36f, 54f)), Rgba.White.WithAlpha(0.5f));
        canvas.Fill(new Stroke(1.8f, new(30f, 63f), new(31.5f, 71f)), Rgba.White.WithAlpha(0.4f));
    }
}
