/*
 * Paints a factory scene in fixed picture coordinates, with y growing downwards. Each call paints
 * over the ones before it, so the order in Draw is the depth order: shadow, smoke, chimney, wall,
 * roof, windows, door and last the bear. DrawTeddy places its parts relative to the belly point it
 * is given, so the bear can be moved by changing that point alone.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A toy factory with a colourful saw-tooth roof and a smoking chimney, a teddy bear sitting in front.</summary>
public sealed class ToyFactoryArt() : ItemPicture(Sprites.ToyFactory)
{
    private static readonly Tone Wall = Tone.Of(0xB3C7E6);
    private static readonly Tone[] Roof = [Tone.Of(0xF2505D), Tone.Of(0xFFC93A), Tone.Of(0x4FA8E8)];
    private static readonly Tone Chimney = Tone.Of(0xC0604A);
    private static readonly Tone Window = Tone.Of(0xFFE68A);
    private static readonly Tone Fur = Tone.Of(0xB9773E);
    private static readonly Rgba Muzzle = Rgba.Hex(0xF3D3A6);
    private static readonly Rgba Smoke = Rgba.Hex(0xD5DEE4);
    private static readonly Rgba Eye = Rgba.Hex(0x2A1A10);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 34f);
        // The three puffs are joined so that the outline follows the whole plume; outlined one by
        // one, they would show rims inside it.
        var smoke = new Union(new Circle(new(57f, 12f), 4f), new Circle(new(63f, 8f), 5f), new Circle(new(70f, 6f), 3.5f));
        canvas.Outline(smoke, Smoke.Darker(0.35f), 1.2f);
        canvas.Fill(smoke, Smoke);
        // The chimney reaches down to y 50 while the wall starts at 38, so the wall painted later
        // hides its foot.
        var chimney = RoundedBox.Spanning(new(52f, 14f), new(61f, 50f), 1f);
        canvas.Body(chimney, Chimney, across: true);
        canvas.Fill(RoundedBox.Spanning(new(51f, 14f), new(62f, 18f), 1f), Chimney.Dark);

        var wall = RoundedBox.Spanning(new(7f, 38f), new(58f, 72f), 1.5f);
        canvas.Body(wall, Wall);
        for (var i = 0; i < Roof.Length; i++)
        {
            // Each tooth is 17 wide, so three start at 7, 24 and 41 and the last ends at 58, the
            // wall's right edge. A fourth colour in Roof would add a tooth from 58 to 75, beyond
            // the wall.
            var left = 7f + i * 17f;
            var tooth = new Polygon(new(left, 39f), new(left, 26f), new(left + 17f, 39f));
            canvas.Body(tooth, Roof[i], outline: 1.5f);
        }
        foreach (var x in new[] { 11f, 24f, 37f })
        {
            var window = RoundedBox.Spanning(new(x, 45f), new(x + 9f, 54f), 1f);
            canvas.Body(window, Window, outline: 1.2f);
            canvas.Fill(new Stroke(0.9f, new(x + 4.5f, 45f), new(x + 4.5f, 54f)), Window.Outline.WithAlpha(0.5f));
        }
        canvas.Body(RoundedBox.Spanning(new(14f, 60f), new(26f, 72f), 1f), Tone.Of(0x6A7F9E), outline: 1.2f);
        DrawTeddy(canvas, new Vector2(58f, 60f));
    }

    private static void DrawTeddy(Canvas2D canvas, Vector2 belly)
    {
        var head = belly + new Vector2(0f, -15f);
        // One union makes the body, head, ears, paws and feet a single silhouette for Body.
        var bear = new Union(
            new Ellipse(belly, new Vector2(10f, 10.5f)), new Circle(head, 8.5f),
            new Circle(head + new Vector2(-7f, -6f), 3.6f), new Circle(head + new Vector2(7f, -6f), 3.6f),
            new Circle(belly + new Vector2(-10f, -2f), 3.8f), new Circle(belly + new Vector2(10f, -2f), 3.8f),
            new Circle(belly + new Vector2(-7f, 9f), 4.4f), new Circle(belly + new Vector2(7f, 9f), 4.4f));
        canvas.Body(bear, Fur);
        // The inner ears repeat the ear centres used in the union above, so both must move
        // together.
        canvas.Fill(new Circle(head + new Vector2(-7f, -6f), 1.8f), Muzzle);
        canvas.Fill(new Circle(head + new Vector2(7f, -6f), 1.8f), Muzzle);
        canvas.Fill(new Ellipse(belly + new Vector2(0f, 1f), new Vector2(6f, 6.5f)), Muzzle);
        canvas.Fill(new Ellipse(head + new Vector2(0f, 3f), new Vector2(4.2f, 3.2f)), Muzzle);
        canvas.Fill(new Ellipse(head + new Vector2(0f, 1.8f), new Vector2(1.6f, 1.1f)), Eye);
        canvas.Fill(new Circle(head + new Vector2(-3.2f, -2f), 1.2f), Eye);
        canvas.Fill(new Circle(head + new Vector2(3.2f, -2f), 1.2f), Eye);
    }
}
