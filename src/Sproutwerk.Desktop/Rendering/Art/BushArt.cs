/*
 * Fills one union of circles and a base box, so that the blobs share a single outline and
 * gradient, and then shades the blobs one by one to bring their roundness back. Blossoms go on
 * last, over leaves and shade.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A round little bush of leafy blobs, dotted with white blossoms.</summary>
public sealed class BushArt() : MeadowPicture(Sprites.MeadowBush, new Vector2(88f, 62f))
{
    private static readonly Rgba Outline = Rgba.Hex(0x2B4A1C);
    private static readonly Rgba Leaves = Rgba.Hex(0x4FA236);
    private static readonly Rgba LeafShade = Rgba.Hex(0x2F7322, 0.5f);
    private static readonly Rgba Blossom = Rgba.Hex(0xFFF6F0);

    private static readonly (Vector2 Centre, float Radius)[] Blobs =
    [
        (new(24f, 40f), 16f), (new(64f, 40f), 16f), (new(34f, 28f), 17f), (new(56f, 27f), 18f), (new(44f, 40f), 18f),
    ];

    private static readonly Vector2[] Blossoms = [new(30f, 22f), new(52f, 18f), new(66f, 34f), new(40f, 38f), new(20f, 40f)];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, 36f);
        var bush = new Union([.. Blobs.Select(b => (IShape)new Circle(b.Centre, b.Radius)), new RoundedBox(new Vector2(44f, 50f), new Vector2(30f, 8f), 6f)]);
        canvas.Fill(new Grown(bush, 2f), Outline);
        canvas.Fill(bush, new LinearGradient(new Vector2(0f, 10f), new Vector2(0f, 58f), Leaves.Lighter(0.25f), Leaves.Darker(0.1f)));
        foreach (var (centre, radius) in Blobs)
        {
            var blob = new Circle(centre, radius);
            // Each crescent is a blob less its copy moved up and left by 0.15 and 0.2 of its
            // radius, 2.4 and 3.2 units for radius 16. It may fall across a neighbouring blob,
            // which reads as a fold in the leaves.
            canvas.Fill(new Intersection(bush, new Difference(blob, new Circle(centre + new Vector2(-0.15f, -0.2f) * radius, radius))), LeafShade);
        }
        foreach (var at in Blossoms)
        {
            canvas.Fill(new Grown(new Twinkle(at, 4.2f, 1.6f), 0.8f), Blossom);
            // The yellow centre follows the petals, which would otherwise hide it.
            canvas.Fill(new Circle(at, 1.2f), Rgba.Hex(0xFFC93A));
        }
    }
}
