/*
 * Layers three breads from back to front, baguette, loaf and croissant, each overlapping the one
 * before. A bread is painted as one outlined body and then marked: baguette and loaf get their
 * cuts from DrawScore, while the croissant gets dark creases clipped to its shape.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A bakery's bread: a long baguette behind a round scored loaf and a croissant.</summary>
public sealed class BakeryChainArt() : ItemPicture(Sprites.BakeryChain)
{
    private static readonly Tone Crust = Tone.Of(0xD98E3F);
    private static readonly Tone Golden = Tone.Of(0xF0B458);
    private static readonly Rgba Crumb = Rgba.Hex(0xFFE3B0);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(42f, 74f), 32f);
        var baguette = new Stroke(12f, new(16f, 62f), new(62f, 14f));
        canvas.Body(baguette, Crust, across: true);
        foreach (var t in new[] { 0.22f, 0.42f, 0.62f, 0.82f })
        {
            // The end points repeat those of the baguette's stroke and must change with them, or
            // the cuts leave the bread. At t = 0.22 the cut lies near (26.1, 51.4).
            var at = Vector2.Lerp(new(16f, 62f), new(62f, 14f), t);
            DrawScore(canvas, new Turned(new Ellipse(at, new Vector2(1.6f, 4.2f)), at, 10f));
        }

        var loaf = new Ellipse(new Vector2(50f, 55f), new Vector2(20f, 15f));
        canvas.Body(loaf, Golden);
        foreach (var dx in new[] { -8f, 0f, 8f })
        {
            // The outer cuts sit 2 units lower than the middle one (8 * 0.25), following the
            // loaf's domed top.
            var at = new Vector2(50f + dx, 51f + MathF.Abs(dx) * 0.25f);
            DrawScore(canvas, new Turned(new Ellipse(at, new Vector2(1.7f, 6f)), at, 30f));
        }
        canvas.Gleam(new Vector2(40f, 46f), new Vector2(4f, 1.5f), -25f);
        DrawCroissant(canvas, new Vector2(22f, 64f));
    }

    /// <summary>A cut in the crust, opened up to the pale crumb.</summary>
    private static void DrawScore(Canvas2D canvas, IShape cut)
    {
        // The grown copy goes down first, so that 0.9 units of it stay visible as a dark rim round
        // the crumb.
        canvas.Fill(new Grown(cut, 0.9f), Crust.Outline.WithAlpha(0.55f));
        canvas.Fill(cut, Crumb);
    }

    /// <summary>A croissant: plump rolls along a gentle arc, thickest in the middle, with the creases between them.</summary>
    private static void DrawCroissant(Canvas2D canvas, Vector2 middle)
    {
        (float X, float Y, float Radius)[] rolls = [(-13f, 3f, 3.2f), (-7.5f, -1.5f, 5f), (0f, -3f, 6.5f), (7.5f, -1.5f, 5f), (13f, 3f, 3.2f)];
        var parts = rolls.Select(r => (IShape)new Ellipse(middle + new Vector2(r.X, r.Y), new Vector2(r.Radius * 0.95f, r.Radius * 1.1f))).ToArray();
        var croissant = new Union(parts);
        canvas.Body(croissant, Golden);
        foreach (var x in new[] { -10f, -4f, 4f, 10f })
        {
            // Creases further out start lower, at -3.4 for x 4 and -1 for x 10, to follow the arc
            // of the rolls. The stroke below also leans them towards the middle by 0.08 of x.
            var top = middle + new Vector2(x, -5f + MathF.Abs(x) * 0.4f);
            canvas.Fill(new Intersection(new Stroke(1f, top, top + new Vector2(-x * 0.08f, 8f)), croissant), Crust.Outline.WithAlpha(0.45f));
        }
        canvas.Gleam(middle + new Vector2(-2f, -6f), new Vector2(3f, 1.1f), -8f);
    }
}
