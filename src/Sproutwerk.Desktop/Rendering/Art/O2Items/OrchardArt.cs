/*
 * Paints the tree first and the basket of apples in front of it. DrawApple serves both, with fixed
 * places in Hanging for the tree and offsets from the basket's foot for the picked ones. The
 * basket is drawn after its apples, so its front hides the lower parts of the nearest ones and
 * they seem to lie inside.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>An orchard's apple tree hung with red apples, a basket of picked apples at its foot.</summary>
public sealed class OrchardArt() : ItemPicture(Sprites.Orchard)
{
    private static readonly Tone Leaves = Tone.Of(0x5AB043);
    private static readonly Tone Bark = Tone.Of(0x9A6A3A);
    private static readonly Tone Apple = Tone.Of(0xE53935);
    private static readonly Tone Wicker = Tone.Of(0xD9A458);

    private static readonly Vector2[] Hanging = [new(18f, 30f), new(33f, 22f), new(44f, 34f), new(26f, 42f), new(48f, 20f), new(12f, 42f)];

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 34f);
        LeafyCrown.DrawTrunk(canvas, new Vector2(30f, 73f), 30f, 9f, Bark);
        LeafyCrown.Draw(canvas, Leaves, (new(30f, 24f), 16f), (new(15f, 36f), 12f), (new(45f, 34f), 13f), (new(30f, 41f), 12f));
        foreach (var at in Hanging) DrawApple(canvas, at, 3.6f);

        var foot = new Vector2(60f, 73f);
        foreach (var offset in new[] { new Vector2(-6f, -14f), new Vector2(1f, -15f), new Vector2(7.5f, -13.5f), new Vector2(-2.5f, -19f), new Vector2(4.5f, -19.5f) }) DrawApple(canvas, foot + offset, 3.8f);
        // All corners are offsets from the foot, so the basket moves together with its apples. It
        // narrows from 26 wide at the top to 20 at the base.
        var basket = new Polygon(foot + new Vector2(-13f, -14f), foot + new Vector2(13f, -14f), foot + new Vector2(10f, 0f), foot + new Vector2(-10f, 0f));
        canvas.Body(basket, Wicker);
        var weave = new Union(new Stroke(1f, foot + new Vector2(-12f, -9.5f), foot + new Vector2(12f, -9.5f)), new Stroke(1f, foot + new Vector2(-11f, -5f), foot + new Vector2(11f, -5f)));
        canvas.Fill(new Intersection(weave, basket), Wicker.Outline.WithAlpha(0.4f));
        // The rim is 1 wider than the basket's top on each side and covers its upper edge.
        canvas.Fill(RoundedBox.Spanning(foot + new Vector2(-14f, -16f), foot + new Vector2(14f, -13f), 1.5f), Wicker.Light);
    }

    private static void DrawApple(Canvas2D canvas, Vector2 centre, float radius)
    {
        // Two overlapping circles leave a small dip at top and bottom. The radius is only nominal:
        // at 3.6 the apple is about 8.6 wide and 6.1 high.
        var apple = new Union(new Circle(centre + new Vector2(-radius * 0.35f, 0f), radius * 0.85f), new Circle(centre + new Vector2(radius * 0.35f, 0f), radius * 0.85f));
        canvas.Body(apple, Apple, outline: 1.1f);
        canvas.Fill(new Circle(centre + new Vector2(-radius * 0.4f, -radius * 0.35f), radius * 0.25f), Rgba.White.WithAlpha(0.7f));
    }
}
