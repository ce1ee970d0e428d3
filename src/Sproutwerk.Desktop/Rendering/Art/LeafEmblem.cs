using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A fresh green leaf with a midrib and a glossy upper side, leaning up to the right.</summary>
public sealed class LeafEmblem : IEmblem
{
    /// <summary>The fresh green of a leaf.</summary>
    public static readonly Tone Green = new(Rgba.Hex(0x9BE062), Rgba.Hex(0x3E9A2C), Rgba.Hex(0x2B5A1C));
    private static readonly Rgba Vein = Rgba.Hex(0xD8F5A8, 0.85f);

    public void Draw(Canvas2D canvas, Vector2 centre, float radius)
    {
        var stalk = centre + new Vector2(-0.62f, 0.62f) * radius;
        var tip = centre + new Vector2(0.66f, -0.66f) * radius;
        canvas.Fill(new Grown(new Stroke(radius * 0.1f, stalk, stalk + new Vector2(-0.2f, 0.2f) * radius), radius * 0.07f), Green.Outline);
        DrawLeaf(canvas, stalk, tip, radius * 0.42f);
    }

    /// <summary>One green leaf from its stalk end to its tip, outlined; the outline and shading scale with its length.</summary>
    public static void DrawLeaf(Canvas2D canvas, Vector2 stalk, Vector2 tip, float halfWidth) => DrawLeaf(canvas, stalk, tip, halfWidth, Green, Vein);

    /// <summary>One leaf in the given colours, its midrib in the given vein colour.</summary>
    public static void DrawLeaf(Canvas2D canvas, Vector2 stalk, Vector2 tip, float halfWidth, Tone tone, Rgba vein)
    {
        var length = Vector2.Distance(stalk, tip);
        var along = (tip - stalk) / length;
        var across = new Vector2(-along.Y, along.X);
        var leaf = new Leaf(stalk, tip, halfWidth);
        canvas.Fill(new Grown(leaf, length * 0.05f), tone.Outline);
        canvas.Fill(leaf, new LinearGradient(stalk - across * halfWidth, stalk + across * halfWidth, tone.Light, tone.Dark));
        var shade = across * length * 0.05f;
        canvas.Fill(new Difference(leaf, new Moved(leaf, -shade)), tone.Outline.WithAlpha(0.3f));
        canvas.Fill(new Difference(leaf, new Moved(leaf, shade)), Rgba.White.WithAlpha(0.35f));
        canvas.Fill(new Stroke(length * 0.045f, stalk + along * length * 0.08f, tip - along * length * 0.16f), vein);
    }
}
