/*
 * Paints a cup of coffee on a saucer with steam above it. Draw builds up from the back: steam
 * curls from Wisp, saucer, handle, cup, then the coffee, foam and heart inside the rim. Each layer
 * relies on the next to hide its unwanted parts.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A steaming cup of coffee with a heart in its foam, on a saucer.</summary>
public sealed class CornerCafeArt() : ItemPicture(Sprites.CornerCafe)
{
    private static readonly Tone Cup = Tone.Of(0x3FA7A0);
    private static readonly Tone Saucer = Tone.Of(0xF4F1EA);
    private static readonly Rgba Coffee = Rgba.Hex(0x6B3B1E);
    private static readonly Rgba Foam = Rgba.Hex(0xF3DDB8);
    private static readonly Rgba Steam = Rgba.Hex(0xA9B8C0, 0.75f);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 30f);
        foreach (var x in new[] { 31f, 41f, 51f }) canvas.Fill(Wisp(new Vector2(x, 25f)), Steam);

        var saucer = new Ellipse(new Vector2(40f, 65f), new Vector2(30f, 6.5f));
        canvas.Body(saucer, Saucer);
        canvas.Fill(new Ellipse(new Vector2(40f, 64f), new Vector2(18f, 3.2f)), Saucer.Dark.Darker(0.08f));

        // The tall ellipse is cut off above y 36 to leave a bowl that ends at y 64. The flat
        // ellipse at y 36 has the same half-width of 20, so it rounds off the cut and forms the
        // rim.
        var cup = new Union(new Intersection(new Ellipse(new Vector2(38f, 38f), new Vector2(20f, 26f)), RoundedBox.Spanning(new(16f, 36f), new(60f, 64f))), new Ellipse(new Vector2(38f, 36f), new Vector2(20f, 5f)));
        var handle = new Edge(new Ellipse(new Vector2(58f, 46f), new Vector2(7f, 7.5f)), 3.6f);
        canvas.Outline(new Union(cup, handle), Cup.Outline);
        // Filled before the cup, which then covers the part of the ring that lies inside it.
        canvas.Fill(handle, Cup.Dark);
        canvas.Solid(cup, Cup, across: true);
        canvas.Fill(new Intersection(cup, RoundedBox.Spanning(new(16f, 44f), new(60f, 48f))), Rgba.White.WithAlpha(0.85f));
        canvas.Shine(2.2f, new(22f, 42f), new(24.5f, 55f));

        // Smaller than the rim ellipse by 2.5 across and 1.2 down, which leaves a ring of cup
        // colour round the coffee.
        var top = new Ellipse(new Vector2(38f, 36f), new Vector2(17.5f, 3.8f));
        canvas.Fill(top, Coffee);
        var heart = new Union(new Circle(new Vector2(36f, 35.5f), 2f), new Circle(new Vector2(40f, 35.5f), 2f), new Polygon(new(34.2f, 36.3f), new(41.8f, 36.3f), new(38f, 38.8f)));
        canvas.Fill(new Ellipse(new Vector2(38f, 36f), new Vector2(13f, 2.8f)), Foam.WithAlpha(0.45f));
        canvas.Fill(heart, Foam);
    }

    /// <summary>A curl of steam rising from the cup.</summary>
    private static Stroke Wisp(Vector2 foot)
    {
        // Thirteen points make twelve steps of 1.5, a rise of 18. The sine runs through one full
        // turn: step 3 sits 3 to the right, step 9 sits 3 to the left, and step 12 is back above
        // the foot.
        var points = Enumerable.Range(0, 13).Select(i => foot + new Vector2(3f * MathF.Sin(i / 12f * MathF.Tau), -i * 1.5f)).ToArray();
        return new Stroke(2.2f, points);
    }
}
