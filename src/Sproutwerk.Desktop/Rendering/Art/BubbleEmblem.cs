/*
 * Paints glossy bubbles from layered circles, with offsets and sizes taken as fractions of the
 * radius so that the picture scales as a whole. Draw and DrawLoneBubble each lay a dark outline
 * first, and the shared DrawBubble then covers its inside with body, shade and highlights, so the
 * outline has to come before it.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>Oxygen: a big light-blue bubble with a small one beside it, glossy and outlined.</summary>
public sealed class BubbleEmblem : IEmblem
{
    private static readonly Rgba Outline = Rgba.Hex(0x1C78B4);
    private static readonly GradientStops Body = new((0f, Rgba.Hex(0xF2FDFF)), (0.45f, Rgba.Hex(0xA8E6FA)), (1f, Rgba.Hex(0x47B7EA)));

    public void Draw(Canvas2D canvas, Vector2 centre, float radius)
    {
        var big = (Centre: centre + new Vector2(-0.16f, 0.14f) * radius, Radius: radius * 0.74f);
        var small = (Centre: centre + new Vector2(0.6f, -0.56f) * radius, Radius: radius * 0.3f);
        var outlineWidth = radius * 0.08f;
        // Growing the union gives the pair one joined outline; outlining them in turn would let
        // the small bubble's rim cut across the big one where they meet.
        canvas.Fill(new Grown(new Union(new Circle(big.Centre, big.Radius), new Circle(small.Centre, small.Radius)), outlineWidth), Outline);
        DrawBubble(canvas, big.Centre, big.Radius);
        DrawBubble(canvas, small.Centre, small.Radius);
    }

    /// <summary>One bubble on its own, outlined, such as one rising from a plant.</summary>
    public static void DrawLoneBubble(Canvas2D canvas, Vector2 centre, float radius)
    {
        canvas.Fill(new Circle(centre, radius * 1.14f), Outline);
        DrawBubble(canvas, centre, radius);
    }

    private static void DrawBubble(Canvas2D canvas, Vector2 centre, float radius)
    {
        var body = new Circle(centre, radius);
        canvas.Fill(body, new RadialGradient(centre + new Vector2(-0.35f, -0.4f) * radius, radius * 1.6f, Body));
        // Taking away an equal circle moved up and left leaves a crescent of shade along the lower
        // right.
        canvas.Fill(new Difference(body, new Circle(centre + new Vector2(-0.08f, -0.1f) * radius, radius)), Outline.WithAlpha(0.35f));
        var glossCentre = centre + new Vector2(-0.2f, -0.2f) * radius;
        // The opposite shift, down and right, leaves the crescent at the upper left, and the
        // circle in the next fill trims its ends.
        var gloss = new Difference(new Circle(glossCentre, radius * 0.66f), new Circle(glossCentre + new Vector2(0.12f, 0.14f) * radius, radius * 0.66f));
        canvas.Fill(new Intersection(gloss, new Circle(centre + new Vector2(-0.5f, -0.5f) * radius, radius * 0.75f)), Rgba.White.WithAlpha(0.9f));
        canvas.Fill(new Circle(centre + new Vector2(0.38f, 0.36f) * radius, radius * 0.1f), Rgba.White.WithAlpha(0.7f));
    }
}
