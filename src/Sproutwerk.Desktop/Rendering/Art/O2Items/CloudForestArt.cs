/*
 * Layers a mountain scene for depth: far peak, near peak, a small cloud, three firs, a larger
 * cloud and one last fir. The order of the calls alone decides what the clouds hide, so the larger
 * cloud drifts in front of the first firs.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A cloud forest: fir-clad mountain slopes with a band of cloud drifting through the trees.</summary>
public sealed class CloudForestArt() : ItemPicture(Sprites.CloudForest)
{
    private static readonly Tone FarPeak = Tone.Of(0x7FA3B8);
    private static readonly Tone NearPeak = Tone.Of(0x5E9E6A);
    private static readonly Tone Firs = Tone.Of(0x2E7D4F);
    private static readonly Tone Bark = Tone.Of(0x7A5230);
    private static readonly Tone Cloud = new(Rgba.White, Rgba.Hex(0xE3EEF4), Rgba.Hex(0x8FB0C4));

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 34f);
        // Growing the triangle by 1.5 rounds its sharp corners.
        var far = new Grown(new Polygon(new(30f, 72f), new(54f, 12f), new(78f, 72f)), 1.5f);
        canvas.Body(far, FarPeak);
        // The snow is the part of the far peak above y = 26, cut from the peak so that it follows
        // its slopes.
        canvas.Fill(new Intersection(far, RoundedBox.Spanning(new(40f, 8f), new(70f, 26f))), Rgba.White.WithAlpha(0.85f));
        var near = new Grown(new Polygon(new(2f, 72f), new(28f, 22f), new(58f, 72f)), 1.5f);
        canvas.Body(near, NearPeak);
        DrawCloud(canvas, new Vector2(52f, 40f), 0.8f);
        Conifer.Draw(canvas, new Vector2(20f, 72f), 30f, 15f, Firs, Bark);
        Conifer.Draw(canvas, new Vector2(34f, 73f), 34f, 17f, Firs, Bark);
        Conifer.Draw(canvas, new Vector2(50f, 72f), 28f, 14f, Firs, Bark);
        DrawCloud(canvas, new Vector2(22f, 50f), 1f);
        Conifer.Draw(canvas, new Vector2(64f, 74f), 26f, 14f, Firs, Bark);
    }

    private static void DrawCloud(Canvas2D canvas, Vector2 at, float size)
    {
        // Offset and radius scale together: at size 0.8, a puff 12 to the left with radius 6 lands
        // 9.6 to the left with radius 4.8.
        Circle Puff(float x, float y, float r) => new(at + new Vector2(x, y) * size, r * size);
        // No puff reaches lower than 7 units below the centre, where the box ends, so the cloud
        // gets a flat base.
        var cloud = new Union(Puff(-12f, 1f, 6f), Puff(-3f, -3f, 8f), Puff(8f, -1f, 7f), Puff(16f, 2f, 5f), RoundedBox.Spanning(at + new Vector2(-17f, 1f) * size, at + new Vector2(20f, 7f) * size, 3f * size));
        canvas.Body(cloud, Cloud, outline: 1.3f);
    }
}
