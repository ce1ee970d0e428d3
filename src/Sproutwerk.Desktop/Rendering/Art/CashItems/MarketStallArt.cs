/*
 * Paints a market stall with two crates of fruit. Draw puts up the posts and awning, calls
 * DrawHeap for the apples and the oranges, and then calls DrawCrate twice, so that the crate
 * fronts hide the lower part of the bottom fruit. Heaps and crates are placed by separate numbers
 * that have to agree.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A market stall under a red striped awning, with a crate heaped with apples and one with oranges.</summary>
public sealed class MarketStallArt() : ItemPicture(Sprites.MarketStall)
{
    private static readonly Tone Canopy = Tone.Of(0xE5484A);
    private static readonly Tone Wood = Tone.Of(0xC98A4B);
    private static readonly Tone Apple = Tone.Of(0xE53935);
    private static readonly Tone Orange = Tone.Of(0xFF9A1F);
    private static readonly Rgba Stalk = Rgba.Hex(0x5A3A1E);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 34f);
        var posts = new Union(RoundedBox.Spanning(new(9f, 14f), new(13f, 72f)), RoundedBox.Spanning(new(67f, 14f), new(71f, 72f)));
        canvas.Body(posts, Wood, across: true);
        Awning.Draw(canvas, 5f, 75f, 7f, 9f, 6, Canopy.Light, Rgba.White, Canopy.Outline);

        DrawHeap(canvas, new Vector2(26f, 52f), Apple, apples: true);
        DrawHeap(canvas, new Vector2(54f, 52f), Orange, apples: false);
        // A crate is 26 wide, so left edges 13 and 41 put the middles at 26 and 54, the x values
        // of the heaps above. Move a heap and its crate together.
        foreach (var left in new[] { 13f, 41f }) DrawCrate(canvas, left);
    }

    private static void DrawHeap(Canvas2D canvas, Vector2 middle, Tone fruit, bool apples)
    {
        // Rows of three, two and one, listed from the bottom up so that upper fruit overlaps
        // lower. With the middle at y 52, the bottom row reaches about 56.6 and the crate,
        // starting at 53, covers the rest.
        Vector2[] at = [new(-8f, 0f), new(0f, 0.5f), new(8f, 0f), new(-4f, -6.5f), new(4.5f, -6.5f), new(0f, -13f)];
        foreach (var offset in at)
        {
            var centre = middle + offset;
            var round = new Circle(centre, 4.6f);
            canvas.Body(round, fruit, outline: 1.2f);
            canvas.Gleam(centre + new Vector2(-1.6f, -1.8f), new Vector2(1.5f, 0.9f), -35f);
            // The stalk starts inside the fruit's radius of 4.6 and ends above it; oranges get a
            // small dot instead.
            if (apples) canvas.Fill(new Stroke(1f, centre + new Vector2(0f, -3.5f), centre + new Vector2(0.8f, -6f)), Stalk);
            else canvas.Fill(new Circle(centre + new Vector2(1.2f, -2.6f), 0.8f), fruit.Outline.WithAlpha(0.6f));
        }
    }

    private static void DrawCrate(Canvas2D canvas, float left)
    {
        var crate = RoundedBox.Spanning(new(left, 53f), new(left + 26f, 72f), 1.5f);
        canvas.Body(crate, Wood);
        // Two lines divide the front into three boards of about equal height, and the Intersection
        // trims their ends to the crate.
        var gaps = new Union(new Stroke(1.2f, new(left, 59.5f), new(left + 26f, 59.5f)), new Stroke(1.2f, new(left, 66f), new(left + 26f, 66f)));
        canvas.Fill(new Intersection(gaps, crate), Wood.Outline.WithAlpha(0.45f));
        canvas.Fill(new Stroke(1.2f, new(left + 2.5f, 55f), new(left + 2.5f, 70f)), Wood.Outline.WithAlpha(0.3f));
        canvas.Fill(new Stroke(1.2f, new(left + 23.5f, 55f), new(left + 23.5f, 70f)), Wood.Outline.WithAlpha(0.3f));
    }
}
