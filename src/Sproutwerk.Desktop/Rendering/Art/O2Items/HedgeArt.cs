/*
 * Draws the hedge as one merged shape, scatters light sprigs over it and lays the shears on top.
 * The hedge shape also clips the sprigs and the faint line across it, so nothing sticks out of the
 * silhouette. DrawShears places all its parts relative to one pivot, so the tool can be moved as a
 * whole.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A neatly clipped hedge, leafy all over, with a pair of garden shears in front.</summary>
public sealed class HedgeArt() : ItemPicture(Sprites.Hedge)
{
    private static readonly Tone Leaves = Tone.Of(0x4AA33A);
    private static readonly Tone Blade = Tone.Of(0xC7D3DC);
    private static readonly Tone Grip = Tone.Of(0xE5413D);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 73f), 36f);
        // The circles stand 8.3 apart with radius 5.2, so neighbours overlap, and they run from x
        // = 5.8 to 74.3, just within the box. Odd ones sit 1.2 lower, which makes the top uneven.
        var bumps = Enumerable.Range(0, 8).Select(i => (IShape)new Circle(new Vector2(11f + i * 8.3f, 28f + (i % 2) * 1.2f), 5.2f));
        var hedge = new Union([RoundedBox.Spanning(new(5f, 27f), new(75f, 71f), 5f), .. bumps]);
        canvas.Body(hedge, Leaves);
        // The fixed seed gives the same sprigs on every draw. Each sprig takes three numbers in
        // the order x, y, lean, so an added or moved call changes the whole pattern.
        var rng = new Random(7);
        var sprigs = Enumerable.Range(0, 40).Select(_ =>
        {
            var at = new Vector2(9f + (float)rng.NextDouble() * 62f, 28f + (float)rng.NextDouble() * 40f);
            var lean = (float)rng.NextDouble() * 2f - 1f;
            return (IShape)new Leaf(at, at + new Vector2(2.2f + lean, -3f + lean), 1.2f);
        });
        canvas.Fill(new Intersection(new Union(sprigs.ToArray()), hedge), Leaves.Light.Lighter(0.2f));
        canvas.Fill(new Intersection(new Stroke(1.4f, new(5f, 44f), new(75f, 44f)), hedge), Leaves.Outline.WithAlpha(0.15f));
        DrawShears(canvas, new Vector2(56f, 58f));
    }

    private static void DrawShears(Canvas2D canvas, Vector2 pivot)
    {
        // Blades run up and left from the pivot and grips down and right; the dot drawn last
        // covers the joint.
        var blades = new Union(new Leaf(pivot, pivot + new Vector2(-22f, -15f), 2.6f), new Leaf(pivot, pivot + new Vector2(-23f, -9f), 2.6f));
        var grips = new Union(new Stroke(3.6f, pivot, pivot + new Vector2(12f, 11f)), new Stroke(3.6f, pivot, pivot + new Vector2(15f, 6f)));
        canvas.Body(blades, Blade, outline: 1.3f);
        canvas.Body(grips, Grip, outline: 1.3f);
        canvas.Fill(new Circle(pivot, 2f), Blade.Outline);
    }
}
