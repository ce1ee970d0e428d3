/*
 * Paints a lemonade stand. Draw sets the posts first, then the awning over them, then the jug and
 * glass, and after those the counter, so that post feet and vessel bottoms end behind its top
 * edge. DrawJug and the glass steps share one scheme: outline, glass fill, then liquid clipped to
 * the vessel. DrawLemon adds the sign on the front panel.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A wooden lemonade stand under a yellow striped awning, a jug and a glass of lemonade on its counter.</summary>
public sealed class LemonadeStandArt() : ItemPicture(Sprites.LemonadeStand)
{
    private static readonly Tone Wood = Tone.Of(0xD9954E);
    private static readonly Tone Board = Tone.Of(0xF6E3B4);
    private static readonly Tone Lemon = Tone.Of(0xFFD83B);
    private static readonly Rgba Glass = Rgba.Hex(0xE9F8FF, 0.75f);
    private static readonly Rgba GlassLine = Rgba.Hex(0x4F8BA8);
    private static readonly Rgba Lemonade = Rgba.Hex(0xFFE45C);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 33f);
        var posts = new Union(RoundedBox.Spanning(new(13f, 16f), new(18f, 46f)), RoundedBox.Spanning(new(62f, 16f), new(67f, 46f)));
        canvas.Body(posts, Wood, across: true);
        Awning.Draw(canvas, 7f, 73f, 8f, 8f, 6, Lemon.Light, Rgba.White, Lemon.Outline);

        DrawJug(canvas);
        var glass = new Polygon(new(50f, 33f), new(59f, 33f), new(58f, 45f), new(51f, 45f));
        canvas.Outline(glass, GlassLine, 1.3f);
        canvas.Fill(glass, Glass);
        // The box sets the liquid's level at y 36, leaving 3 units of empty glass above it. It is
        // wider than the glass, so the slanted sides do the trimming.
        canvas.Fill(new Intersection(glass, RoundedBox.Spanning(new(48f, 36f), new(61f, 46f))), Lemonade);
        canvas.Shine(1.2f, new(52.3f, 35f), new(52.8f, 43f));

        // The top edge at y 45 overlaps the posts, which reach 46, and meets the bottoms of the
        // jug and the glass.
        var counter = RoundedBox.Spanning(new(9f, 45f), new(71f, 72f), 2f);
        canvas.Body(counter, Wood);
        var front = RoundedBox.Spanning(new(14f, 51f), new(66f, 67f), 1.5f);
        canvas.Outline(front, Wood.Outline, 1.2f);
        canvas.Solid(front, Board);
        canvas.Fill(new Stroke(1.4f, new(9f, 48.5f), new(71f, 48.5f)), Wood.Outline.WithAlpha(0.35f));
        // Must follow the panel and the counter line, because the leaf rises to y 49, above the
        // panel's top at 51.
        DrawLemon(canvas, new Vector2(40f, 59f));
    }

    private static void DrawJug(Canvas2D canvas)
    {
        var jug = new Polygon(new(27f, 27f), new(40f, 27f), new(42f, 45f), new(25f, 45f));
        var handle = new Edge(new Ellipse(new Vector2(42.5f, 35f), new Vector2(4.5f, 5.5f)), 2.2f);
        // Jug and handle are outlined as one shape, so no line is drawn where the ring enters the
        // jug.
        canvas.Outline(new Union(jug, handle), GlassLine, 1.3f);
        canvas.Fill(handle, Glass);
        canvas.Fill(jug, Glass);
        canvas.Fill(new Intersection(jug, RoundedBox.Spanning(new(20f, 32f), new(45f, 46f))), Lemonade);
        // A darker line at the liquid's surface; its y of 32 must match the top of the box above.
        canvas.Fill(new Intersection(jug, new Stroke(1.2f, new(20f, 32f), new(45f, 32f))), Lemon.Dark);
        canvas.Shine(1.6f, new(29.5f, 30f), new(28.8f, 42f));
    }

    private static void DrawLemon(Canvas2D canvas, Vector2 centre)
    {
        // The two small ellipses sit at the ends of the main one, 9 from the centre, and stick out
        // 2 further to form the lemon's tips.
        var lemon = new Union(new Ellipse(centre, new Vector2(9f, 6.5f)), new Ellipse(centre + new Vector2(9f, 0f), new Vector2(2f, 1.6f)), new Ellipse(centre - new Vector2(9f, 0f), new Vector2(2f, 1.6f)));
        canvas.Body(lemon, Lemon, outline: 1.4f);
        canvas.Gleam(centre + new Vector2(-3f, -2.5f), new Vector2(3f, 1.2f), -10f);
        LeafEmblem.DrawLeaf(canvas, centre + new Vector2(2f, -6f), centre + new Vector2(9f, -10f), 2.6f);
    }
}
