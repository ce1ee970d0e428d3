/*
 * Paints two sunflowers from back to front, the smaller one whole and then the larger one over it,
 * with each blossom drawn after its stem so that it goes over the stem's top end.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A tall sunflower with big leaves, a younger one nodding behind it.</summary>
public sealed class SunflowerArt() : ItemPicture(Sprites.Sunflower)
{
    private static readonly Tone Petal = Tone.Of(0xFFC62E);
    private static readonly Tone Heart = Tone.Of(0x7A4A1E);
    private static readonly Tone Stem = Tone.Of(0x4E9E34);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(42f, 75f), 20f);
        DrawStem(canvas, new(60f, 74f), new(60f, 46f));
        Blossom.Draw(canvas, new Vector2(60f, 42f), 5f, 7.5f, 12, Petal, Heart, 10f);

        DrawStem(canvas, new(36f, 75f), new(36f, 36f));
        LeafEmblem.DrawLeaf(canvas, new(36f, 60f), new(16f, 50f), 6.5f);
        LeafEmblem.DrawLeaf(canvas, new(36f, 52f), new(54f, 58f), 5.5f);
        var centre = new Vector2(36f, 28f);
        Blossom.Draw(canvas, centre, 10f, 13f, 16, Petal, Heart);
        // Odd rows shift by half a step of 1.5, so seeds in neighbouring rows are also about 3
        // apart. The grid reaches beyond the heart: the seed at (-9, -7.8) lies 11.9 from the
        // centre, and the circle of 8.5 below cuts it away.
        var seeds = Enumerable.Range(0, 7).SelectMany(row => Enumerable.Range(0, 7).Select(column => (IShape)new Circle(centre + new Vector2((column - 3) * 3f + (row % 2) * 1.5f, (row - 3) * 2.6f), 0.6f)));
        canvas.Fill(new Intersection(new Union(seeds.ToArray()), new Circle(centre, 8.5f)), Heart.Light.Lighter(0.3f));
        canvas.Gleam(centre + new Vector2(-4f, -4.5f), new Vector2(2.6f, 1.3f), -35f);
    }

    private static void DrawStem(Canvas2D canvas, Vector2 foot, Vector2 top)
    {
        // The outline adds 1.3 on both sides, so it is 5.8 wide under a stem of 3.2.
        var stem = new Stroke(3.2f, foot, top);
        canvas.Outline(stem, Stem.Outline, 1.3f);
        canvas.Fill(stem, Stem.Dark);
    }
}
