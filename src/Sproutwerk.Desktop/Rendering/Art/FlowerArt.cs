/*
 * Draws a flower from the ground up: shadow, stem, two leaves, then the head, which hides the
 * stem's upper end. The stem and leaves are placed from Foot, the head from the top of the
 * picture. DrawHead derives the outline and shading from the petal colour passed in, so one class
 * serves flowers of any colour.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A meadow flower: five round petals of its colour around a golden heart, on a stem with two leaves.</summary>
public sealed class FlowerArt(SpriteId sprite, Rgba petals) : MeadowPicture(sprite, new Vector2(46f, 74f))
{
    private static readonly Rgba StemOutline = Rgba.Hex(0x2B5A1C);
    private static readonly Rgba Stem = Rgba.Hex(0x5CB23A);
    private static readonly Rgba Heart = Rgba.Hex(0xFFC93A);
    private const int PetalCount = 5;

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, 12f);
        // The petals and outline reach 8.5 + 7.5 + 1.5 = 17.5 from this point, leaving 1.5 units
        // free at the top.
        var head = new Vector2(Size.X / 2f, 19f);
        var stem = new Stroke(3f, Foot, Foot + new Vector2(-1.5f, -24f), head + new Vector2(0f, 6f));
        canvas.Fill(new Grown(stem, 1.4f), StemOutline);
        canvas.Fill(stem, Stem);
        LeafEmblem.DrawLeaf(canvas, Foot + new Vector2(-1f, -12f), Foot + new Vector2(-16f, -26f), 5f);
        LeafEmblem.DrawLeaf(canvas, Foot + new Vector2(-1f, -20f), Foot + new Vector2(15f, -32f), 5f);
        DrawHead(canvas, head);
    }

    private void DrawHead(Canvas2D canvas, Vector2 centre)
    {
        var outline = petals.Darker(0.45f);
        var round = Enumerable.Range(0, PetalCount).Select(i =>
        {
            // The quarter turn back puts the first petal straight up; the others follow at 72
            // degree steps.
            var angle = i * MathF.Tau / PetalCount - MathF.PI / 2f;
            return (IShape)new Circle(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 8.5f, 7.5f);
        }).ToArray();
        var head = new Union(round);
        canvas.Fill(new Grown(head, 1.5f), outline);
        canvas.Fill(head, new RadialGradient(centre, 16f, petals.Lighter(0.45f), petals));
        // Removing a copy shifted up and left leaves a darker sliver along the lower right of the
        // petals.
        canvas.Fill(new Difference(head, new Moved(head, new Vector2(-1.5f, -1.5f))), outline.WithAlpha(0.25f));
        // Petals of radius 7.5 centred 8.5 out leave a small hole in the middle, which the heart
        // covers.
        var heart = new Circle(centre, 5.2f);
        canvas.Fill(new Grown(heart, 1.2f), Heart.Darker(0.45f));
        canvas.Fill(heart, new RadialGradient(centre - new Vector2(1.5f), 6f, Heart.Lighter(0.5f), Heart));
    }
}
