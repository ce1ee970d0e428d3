/*
 * Paints the awning by building one silhouette, a box joined to a row of circles along its lower
 * edge, then laying stripes, shade and highlight over it, each clipped to that silhouette.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A shop's striped awning: a band of stripes with a scalloped hem, one scallop to a stripe.</summary>
public static class Awning
{
    public static void Draw(Canvas2D canvas, float left, float right, float top, float depth, int stripes, Rgba stripe, Rgba between, Rgba outline)
    {
        var width = (right - left) / stripes;
        var hem = top + depth;
        // With left 0, right 100 and 5 stripes, each is 20 wide, so the scallops have radius 10
        // and centres at 10, 30, 50, 70 and 90.
        var scallops = Enumerable.Range(0, stripes).Select(i => (IShape)new Circle(new Vector2(left + width * (i + 0.5f), hem), width / 2f));
        var awning = new Union([RoundedBox.Spanning(new(left, top), new(right, hem), 1.2f), .. scallops]);
        canvas.Outline(awning, outline);
        canvas.Fill(awning, between);
        // Even indices take the stripe colour, so an odd count ends in it on both sides. The boxes
        // overshoot top and hem, and the intersection trims them to the scallops.
        var coloured = Enumerable.Range(0, stripes).Where(i => i % 2 == 0)
            .Select(i => (IShape)RoundedBox.Spanning(new(left + width * i, top - 1f), new(left + width * (i + 1), hem + width)));
        canvas.Fill(new Intersection(awning, new Union(coloured.ToArray())), stripe);
        canvas.Fill(new Difference(awning, new Moved(awning, new Vector2(0f, -2.2f))), outline.WithAlpha(0.25f));
        canvas.Fill(new Intersection(awning, RoundedBox.Spanning(new(left, top), new(right, top + 2.2f))), Rgba.White.WithAlpha(0.35f));
    }
}
