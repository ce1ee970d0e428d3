/*
 * Paints a shopping mall front. Draw layers it from the back: flagpoles, wall, roof, windows and
 * glass entrance, then two calls to DrawBag for the bags in the foreground. The roof is drawn
 * after the poles and the wall because it hides the feet of the one and the top edge of the other.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A shopping mall with an arched glass entrance and flags on its roof, two shopping bags in front.</summary>
public sealed class ShoppingMallArt() : ItemPicture(Sprites.ShoppingMall)
{
    private static readonly Tone Wall = Tone.Of(0xE9DCC4);
    private static readonly Tone Roof = Tone.Of(0x2FA39A);
    private static readonly Tone Glass = Tone.Of(0x8FD3F4);
    private static readonly Tone Pole = Tone.Of(0x8A959C);
    private static readonly Tone[] Flags = [Tone.Of(0xF2505D), Tone.Of(0xFFC93A), Tone.Of(0x4FA8E8)];
    private static readonly Tone PinkBag = Tone.Of(0xF06292);
    private static readonly Tone YellowBag = Tone.Of(0xFFB74D);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 36f);
        for (var i = 0; i < Flags.Length; i++)
        {
            // The Flags array sets the number of poles, at x 24, 40 and 56. A fourth colour would
            // put a pole at 72 and its flag's tip at 82, past the roof's end at 77.
            var x = 24f + i * 16f;
            canvas.Body(new Stroke(1.4f, new(x, 8f), new(x, 25f)), Pole, outline: 0.8f);
            // The cloth starts 0.7 from the pole's centre, half the pole's width of 1.4.
            canvas.Body(new Polygon(new(x + 0.7f, 8f), new(x + 10f, 11f), new(x + 0.7f, 14.5f)), Flags[i], outline: 1.1f);
        }
        var wall = RoundedBox.Spanning(new(6f, 28f), new(74f, 72f), 1.5f);
        canvas.Body(wall, Wall);
        var roof = RoundedBox.Spanning(new(3f, 23f), new(77f, 31f), 2f);
        canvas.Body(roof, Roof);
        // Left edges 10 and 61 with a width of 9 mirror the windows about the middle, x 40. The
        // two rows start at y 36 and 49.
        foreach (var x in new[] { 10f, 61f })
        {
            for (var row = 0; row < 2; row++)
            {
                var window = RoundedBox.Spanning(new(x, 36f + row * 13f), new(x + 9f, 44f + row * 13f), 1f);
                canvas.Body(window, Glass, outline: 1.2f);
            }
        }
        // The ellipse has the doorway's half-width of 15 and is centred on its top edge, so the
        // arch runs smoothly into the straight sides.
        var entrance = new Union(RoundedBox.Spanning(new(25f, 44f), new(55f, 72f)), new Ellipse(new Vector2(40f, 44f), new Vector2(15f, 9f)));
        canvas.Body(entrance, Glass);
        var mullions = new Union(
            new Stroke(1.1f, new(32.5f, 36f), new(32.5f, 72f)), new Stroke(1.1f, new(40f, 34f), new(40f, 72f)), new Stroke(1.1f, new(47.5f, 36f), new(47.5f, 72f)),
            new Stroke(1.1f, new(25f, 52f), new(55f, 52f)), new Stroke(1.1f, new(25f, 62f), new(55f, 62f)));
        // The upright bars start slightly above the arch, and the clip cuts them to its curve.
        canvas.Fill(new Intersection(mullions, entrance), Glass.Outline.WithAlpha(0.55f));
        canvas.Shine(2f, new(28f, 47f), new(35f, 38f));
        DrawBag(canvas, new Vector2(14f, 74f), PinkBag);
        DrawBag(canvas, new Vector2(66f, 74f), YellowBag);
    }

    private static void DrawBag(Canvas2D canvas, Vector2 foot, Tone tone)
    {
        // The ring is centred on the bag's top edge, 14 above the foot. The bag is filled
        // afterwards and covers the lower half, leaving a loop.
        var handle = new Edge(new Ellipse(foot + new Vector2(0f, -14f), new Vector2(3.5f, 4.5f)), 1.4f);
        var bag = new Polygon(foot + new Vector2(-7f, -14f), foot + new Vector2(7f, -14f), foot + new Vector2(8f, 0f), foot + new Vector2(-8f, 0f));
        canvas.Outline(new Union(handle, bag), tone.Outline, 1.3f);
        canvas.Fill(handle, tone.Dark);
        canvas.Solid(bag, tone);
        canvas.Shine(1.2f, foot + new Vector2(-4.5f, -11.5f), foot + new Vector2(-5f, -3f));
    }
}
