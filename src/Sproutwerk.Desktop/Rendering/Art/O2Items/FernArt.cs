/*
 * Paints the fern straight onto the canvas in code, back to front: shadow, two darker fronds,
 * three lighter ones, the curl, then the soil. Every frond starts from Root, and y grows
 * downwards. The soil has to come last, because it hides the point where the stalks meet.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A fern: five feathery fronds arching out of a mound of soil, one young frond still curled up.</summary>
public sealed class FernArt() : ItemPicture(Sprites.Fern)
{
    private static readonly Tone Back = Tone.Of(0x3F9A3A);
    private static readonly Tone Front = Tone.Of(0x5CB84A);
    private static readonly Tone Soil = Tone.Of(0x7A5234);
    private static readonly Vector2 Root = new(40f, 66f);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 26f);
        Frond.Draw(canvas, Root, new(30f, 40f), new(22f, 10f), 9, 10f, Back);
        Frond.Draw(canvas, Root, new(50f, 40f), new(58f, 10f), 9, 10f, Back);
        Frond.Draw(canvas, Root, new(16f, 54f), new(5f, 30f), 8, 10f, Front);
        Frond.Draw(canvas, Root, new(64f, 54f), new(75f, 30f), 8, 10f, Front);
        Frond.Draw(canvas, Root, new(40f, 40f), new(40f, 8f), 9, 11f, Front);

        // The curl winds inwards through 1.6 turns. Both shrink factors multiply, so the radius
        // falls from 7 at i = 0 to about 0.5 at i = 23. The prepended point is the foot of the
        // stalk.
        var curl = new Stroke(2.4f, Enumerable.Range(0, 24).Select(i =>
        {
            var turn = i / 23f * 1.6f * MathF.Tau;
            var radius = 7f * (1f - i / 30f);
            return new Vector2(56f, 50f) + new Vector2(MathF.Cos(turn + 2.6f), MathF.Sin(turn + 2.6f)) * radius * (1f - i / 23f * 0.7f);
        }).Prepend(new Vector2(46f, 66f)).ToArray());
        canvas.Outline(curl, Front.Outline, 1f);
        canvas.Fill(curl, Front.Light);

        // The box cuts the ellipse off at y = 73, which gives the mound a flat base.
        var mound = new Intersection(new Ellipse(new Vector2(40f, 73f), new Vector2(20f, 9f)), RoundedBox.Spanning(new(10f, 60f), new(70f, 73f)));
        canvas.Body(mound, Soil);
    }
}
