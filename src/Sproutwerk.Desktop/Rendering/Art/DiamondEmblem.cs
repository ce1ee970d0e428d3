/*
 * Draws a gem by filling its grown silhouette as the outline, then six coloured facets, their edge
 * lines and a glint. The points are given in units of the radius from the centre, so the gem
 * scales as a whole. Neighbouring facets share the same named points, so moving one point reshapes
 * all the facets that meet there.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A cut gem, front view: a crown of three facets over a pavilion of three, cyan to deep blue, with a glint.</summary>
public sealed class DiamondEmblem : IEmblem
{
    private static readonly Rgba Outline = Rgba.Hex(0x16609A);
    private static readonly Rgba FacetLine = Rgba.Hex(0xE9FDFF, 0.55f);

    public void Draw(Canvas2D canvas, Vector2 centre, float radius)
    {
        Vector2 At(float x, float y) => centre + new Vector2(x, y) * radius;
        var topLeft = At(-0.5f, -0.7f);
        var topRight = At(0.5f, -0.7f);
        var girdleLeft = At(-0.92f, -0.3f);
        var girdleInnerLeft = At(-0.3f, -0.3f);
        var girdleInnerRight = At(0.3f, -0.3f);
        var girdleRight = At(0.92f, -0.3f);
        var tip = At(0f, 0.72f);

        var facets = new (Polygon Shape, Rgba Colour)[]
        {
            (new Polygon(topLeft, girdleInnerLeft, girdleLeft), Rgba.Hex(0xA9F1FF)),
            (new Polygon(topLeft, topRight, girdleInnerRight, girdleInnerLeft), Rgba.Hex(0xDDFBFF)),
            (new Polygon(topRight, girdleRight, girdleInnerRight), Rgba.Hex(0x72D9F4)),
            (new Polygon(girdleLeft, girdleInnerLeft, tip), Rgba.Hex(0x4FC6EE)),
            (new Polygon(girdleInnerLeft, girdleInnerRight, tip), Rgba.Hex(0x8BE3F8)),
            (new Polygon(girdleInnerRight, girdleRight, tip), Rgba.Hex(0x2A9AD6)),
        };
        // Only the outer corners belong here, in order round the gem; the two inner girdle points
        // lie inside it.
        var gem = new Polygon(topLeft, topRight, girdleRight, tip, girdleLeft);
        canvas.Fill(new Grown(gem, radius * 0.09f), Outline);
        // Growing each facet slightly makes neighbours overlap, so no hairline of the dark outline
        // colour shows between them.
        foreach (var (shape, colour) in facets) canvas.Fill(new Grown(shape, radius * 0.004f), colour);
        // An edge band lies half outside its facet, so clipping to the gem keeps the lines off the
        // dark outline.
        foreach (var (shape, _) in facets) canvas.Fill(new Intersection(new Edge(shape, radius * 0.035f), gem), FacetLine);
        canvas.Fill(new Twinkle(At(-0.5f, -0.48f), radius * 0.2f, radius * 0.045f), Rgba.White);
    }
}
