/*
 * Paints the rain and its cloud first, then two tall trees, and the low growth last so that it
 * hides the lower trunks. The trees are only trunks and crowns set by hand, so a trunk's numbers
 * and its crown's have to be changed together.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A rainforest: tall trees with spreading crowns over a dense green understorey, under a cloud giving rain.</summary>
public sealed class RainforestArt() : ItemPicture(Sprites.Rainforest)
{
    private static readonly Tone Tall = Tone.Of(0x2E8B57);
    private static readonly Tone Under = Tone.Of(0x43A047);
    private static readonly Tone Bark = Tone.Of(0x7A5230);
    private static readonly Tone Cloud = Tone.Of(0xC9D6DE);
    private static readonly Tone Drop = Tone.Of(0x4FB6E8);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 36f);
        foreach (var at in new[] { new Vector2(24f, 27f), new Vector2(34f, 31f), new Vector2(44f, 27f), new Vector2(54f, 31f) })
        {
            // The triangle's base is almost as wide as the circle at that height, so the sides run
            // smoothly up to the point 5 above the middle.
            var drop = new Union(new Circle(at, 1.9f), new Polygon(at + new Vector2(-1.8f, -0.5f), at + new Vector2(0f, -5f), at + new Vector2(1.8f, -0.5f)));
            canvas.Body(drop, Drop, outline: 0.9f);
        }
        // The outer circles end at y = 21, level with the box, which keeps the cloud's underside
        // flat.
        var cloud = new Union(new Circle(new(27f, 14f), 7f), new Circle(new(39f, 11f), 8.5f), new Circle(new(51f, 14f), 7f), RoundedBox.Spanning(new(19f, 13f), new(59f, 21f), 4f));
        canvas.Body(cloud, Cloud, outline: 1.5f);

        // The heights fit the crowns below: 72 - 34 = 38 and 72 - 38 = 34 are the y values of
        // their middle circles.
        LeafyCrown.DrawTrunk(canvas, new Vector2(20f, 72f), 34f, 4.5f, Bark);
        LeafyCrown.DrawTrunk(canvas, new Vector2(60f, 72f), 38f, 4.5f, Bark);
        LeafyCrown.Draw(canvas, Tall, (new(20f, 38f), 9f), (new(11f, 42f), 7f), (new(29f, 42f), 7f));
        LeafyCrown.Draw(canvas, Tall, (new(60f, 34f), 9f), (new(51f, 38f), 7f), (new(69f, 38f), 7f));
        LeafyCrown.Draw(canvas, Under, (new(40f, 56f), 12f), (new(24f, 62f), 10f), (new(56f, 62f), 10f), (new(10f, 66f), 7f), (new(70f, 66f), 7f), (new(40f, 66f), 9f));
    }
}
