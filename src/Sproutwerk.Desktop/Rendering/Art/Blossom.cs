/*
 * Spaces the petals evenly round the centre, outlines them as one shape, fills them one by one and
 * sets the heart on top, where it hides their inner ends.
 */
using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>A flower seen from the front: petals all round a round heart.</summary>
public static class Blossom
{
    public static void Draw(Canvas2D canvas, Vector2 centre, float heartRadius, float petalLength, int petals, Tone petal, Tone heart, float turn = 0f)
    {
        var outlineWidth = MathF.Max(0.9f, heartRadius * 0.16f);
        var shapes = new IShape[petals];
        for (var i = 0; i < petals; i++)
        {
            var angle = turn * MathF.PI / 180f + i * MathF.Tau / petals;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A petal is at most 0.4 of its length to each side, or less when crowded. With heart
            // radius 5, length 10 and 8 petals, its share of the circle at radius 9 gives pi * 9 /
            // 8, about 3.5, instead of 4.
            var halfWidth = MathF.Min(petalLength * 0.4f, MathF.PI * (heartRadius + petalLength * 0.4f) / petals);
            shapes[i] = new Leaf(centre + direction * heartRadius * 0.6f, centre + direction * (heartRadius + petalLength), halfWidth);
        }
        canvas.Outline(new Union(shapes), petal.Outline, outlineWidth);
        foreach (var shape in shapes) canvas.Solid(shape, petal, shade: outlineWidth * 0.8f);
        var middle = new Circle(centre, heartRadius);
        canvas.Body(middle, heart, outline: outlineWidth);
    }
}
