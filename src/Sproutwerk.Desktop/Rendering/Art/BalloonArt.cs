/*
 * Draws the balloon from fixed coordinates in a 100 by 150 picture, with y growing downwards. Draw
 * paints back to front: the string first, then one dark silhouette for body and knot, then their
 * colours, shade and highlights. The order matters, since each fill covers what lies beneath it.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A shiny red party balloon with a knot and a wavy string.</summary>
public sealed class BalloonArt : IPicture
{
    private static readonly Rgba Outline = Rgba.Hex(0x8A1220);
    private static readonly GradientStops Rubber = new((0f, Rgba.Hex(0xFF9A8E)), (0.4f, Rgba.Hex(0xF5413D)), (1f, Rgba.Hex(0xB81C2A)));
    private static readonly Rgba StringColour = Rgba.Hex(0x6E6A66);

    public SpriteId Sprite => Sprites.Balloon;
    public Vector2 Size => new(100f, 150f);
    public float PixelsPerUnit => 2f;

    public void Draw(Canvas2D canvas)
    {
        var centre = new Vector2(50f, 54f);
        // The second ellipse is narrower and sits 14 lower, which draws the round top out towards
        // the knot.
        var body = new Union(new Ellipse(centre, new Vector2(40f, 48f)), new Ellipse(centre + new Vector2(0f, 14f), new Vector2(30f, 40f)));
        var knot = new Grown(new Polygon(new(50f, 104f), new(56f, 112f), new(44f, 112f)), 1.2f);
        canvas.Fill(WavyString(new Vector2(50f, 112f), 146f), StringColour);
        // Body and knot are grown together by 3, so one rim runs round both, and it covers the
        // string's upper end.
        canvas.Fill(new Grown(new Union(body, knot), 3f), Outline);
        canvas.Fill(knot, Rubber.Sample(0.9f));
        canvas.Fill(body, new RadialGradient(centre + new Vector2(-14f, -20f), 78f, Rubber));
        // Taking away a copy moved up and left leaves a crescent along the lower right edge,
        // opposite the highlights.
        canvas.Fill(new Difference(body, new Moved(body, new Vector2(-5f, -6f))), Outline.WithAlpha(0.3f));
        var shine = centre + new Vector2(-18f, -22f);
        canvas.Fill(new Turned(new Ellipse(shine, new Vector2(7f, 14f)), shine, 35f), Rgba.White.WithAlpha(0.8f), 1.5f);
        canvas.Fill(new Circle(centre + new Vector2(-24f, -2f), 3f), Rgba.White.WithAlpha(0.6f), 1f);
    }

    private static Stroke WavyString(Vector2 top, float bottom)
    {
        const int steps = 30;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // The sine makes three half waves, and the factor t lets the sway grow from nothing at
            // the knot. At t = 0.5 the offset is 5 * -1 * 0.5 = -2.5; at t = 1 the sine is back at
            // zero, so the string ends below its start.
            points[i] = new Vector2(top.X + 5f * MathF.Sin(t * MathF.PI * 3f) * t, top.Y + (bottom - top.Y) * t);
        }
        return new Stroke(1.8f, points);
    }
}
