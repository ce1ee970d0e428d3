using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A frond: a curved stalk from its root through a bend to its tip, with leaflets on both sides that shrink towards the tip.</summary>
public static class Frond
{
    public static void Draw(Canvas2D canvas, Vector2 root, Vector2 bend, Vector2 tip, int pairs, float leafletLength, Tone tone)
    {
        var stalk = new Stroke(leafletLength * 0.22f, Enumerable.Range(0, 17).Select(i => Along(root, bend, tip, i / 16f)).ToArray());
        var leaflets = new List<IShape>();
        for (var i = 0; i < pairs; i++)
        {
            var t = 0.2f + 0.78f * i / pairs;
            var at = Along(root, bend, tip, t);
            var forward = Vector2.Normalize(Along(root, bend, tip, t + 0.01f) - at);
            var side = new Vector2(-forward.Y, forward.X);
            var length = leafletLength * (1f - 0.65f * t);
            leaflets.Add(new Leaf(at, at + (side * 0.85f + forward * 0.55f) * length, length * 0.3f));
            leaflets.Add(new Leaf(at, at + (-side * 0.85f + forward * 0.55f) * length, length * 0.3f));
        }
        var leaves = new Union(leaflets.ToArray());
        canvas.Outline(new Union(leaves, stalk), tone.Outline, MathF.Max(0.8f, leafletLength * 0.12f));
        canvas.Fill(leaves, new LinearGradient(root, tip, tone.Dark, tone.Light));
        canvas.Fill(stalk, tone.Dark);
    }

    /// <summary>The point a fraction of the way along the curve.</summary>
    private static Vector2 Along(Vector2 root, Vector2 bend, Vector2 tip, float t) =>
        (1f - t) * (1f - t) * root + 2f * (1f - t) * t * bend + t * t * tip;
}
