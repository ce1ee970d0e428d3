/*
 * Paints a clapperboard with a striped popcorn box standing partly over it. Draw works from back
 * to front, because later fills cover earlier ones: shadow, DrawClapper, popcorn heap, then the
 * box, whose front hides the foot of the heap. Coordinates are fixed numbers with y growing
 * downward.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A night at the cinema: a clapperboard behind a striped box of popcorn.</summary>
public sealed class CinemaArt() : ItemPicture(Sprites.Cinema)
{
    private static readonly Tone Board = Tone.Of(0x37424A);
    private static readonly Tone Box = Tone.Of(0xE53935);
    private static readonly Tone Popcorn = Tone.Of(0xFFF2C6);
    private static readonly Rgba Butter = Rgba.Hex(0xFFD45A);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(42f, 74f), 32f);
        DrawClapper(canvas);

        var kernels = new (Vector2 At, float Radius)[]
        {
            (new(40f, 30f), 5f), (new(48f, 27f), 5.2f), (new(56f, 30f), 5f), (new(64f, 32f), 4.5f),
            (new(44f, 22f), 4.6f), (new(53f, 21f), 4.8f), (new(60f, 24f), 4.2f), (new(49f, 15f), 4f),
        };
        // Joining the kernels into one shape puts the strong outline round the heap as a whole;
        // the seams between kernels come from the faint edges in the loop.
        var heap = new Union(kernels.Select(k => (IShape)new Circle(k.At, k.Radius)).ToArray());
        canvas.Outline(heap, Popcorn.Outline.Lighter(0.2f), 1.3f);
        foreach (var (at, radius) in kernels)
        {
            canvas.Fill(new Circle(at, radius), Popcorn.Light);
            canvas.Fill(new Edge(new Circle(at, radius), 0.8f), Popcorn.Outline.WithAlpha(0.35f));
            canvas.Fill(new Circle(at + new Vector2(1f, 1.2f), radius * 0.35f), Butter.WithAlpha(0.7f));
        }

        var box = new Polygon(new(34f, 32f), new(70f, 32f), new(64f, 73f), new(40f, 73f));
        canvas.Outline(box, Box.Outline);
        canvas.Fill(box, Rgba.White);
        // Stripes narrow with the box: stripe 0 runs from x 35 to 40 at the top and 39.5 to 42.5
        // at the bottom, just past the box's corner at x 40, so the Intersection below trims it.
        var stripes = Enumerable.Range(0, 4).Select(i => (IShape)new Polygon(new(35f + i * 9.5f, 32f), new(40f + i * 9.5f, 32f), new(42.5f + i * 6.5f, 73f), new(39.5f + i * 6.5f, 73f)));
        canvas.Fill(new Intersection(new Union(stripes.ToArray()), box), Box.Light);
        // Subtracting a copy moved 2.5 to the left leaves a thin strip of shade down the right
        // side.
        canvas.Fill(new Difference(box, new Moved(box, new Vector2(-2.5f, 0f))), Box.Outline.WithAlpha(0.3f));
        canvas.Fill(new Intersection(box, RoundedBox.Spanning(new(30f, 32f), new(74f, 36f))), Box.Dark);
    }

    private static void DrawClapper(Canvas2D canvas)
    {
        var slate = RoundedBox.Spanning(new(7f, 38f), new(40f, 64f), 2f);
        canvas.Body(slate, Board);
        canvas.Fill(new Stroke(1.2f, new(11f, 48f), new(36f, 48f)), Rgba.White.WithAlpha(0.6f));
        canvas.Fill(new Stroke(1.2f, new(11f, 55f), new(30f, 55f)), Rgba.White.WithAlpha(0.6f));
        var stick = new Turned(RoundedBox.Spanning(new(7f, 30f), new(40f, 37f), 1.2f), new Vector2(7f, 37f), -16f);
        canvas.Body(stick, Board, outline: 1.5f);
        var bands = Enumerable.Range(0, 4).Select(i => (IShape)new Polygon(new(10f + i * 8f, 30f), new(14f + i * 8f, 30f), new(11f + i * 8f, 37f), new(7f + i * 8f, 37f)));
        // The bands must share the stick's pivot (7, 37) and its turn of -16, or they slip out of
        // line with it.
        canvas.Fill(new Intersection(new Turned(new Union(bands.ToArray()), new Vector2(7f, 37f), -16f), stick), Rgba.White);
    }
}
