/*
 * Builds the greenhouse from layers whose order gives the effect of looking through glass. The
 * pale back wall comes first, then the plants and tomatoes, then a see-through tint over them, and
 * only then the bars, door and base. The house polygon is reused as outline, fill and clip, so the
 * other coordinates have to follow its corners.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A greenhouse: a glass house under a pitched roof in a white frame, green plants and a tomato inside.</summary>
public sealed class GreenhouseArt() : ItemPicture(Sprites.Greenhouse)
{
    private static readonly Rgba Frame = Rgba.Hex(0xF4F7F4);
    private static readonly Rgba FrameLine = Rgba.Hex(0x4C6A5A);
    private static readonly Rgba Glass = Rgba.Hex(0xBFE8F0, 0.3f);
    private static readonly Tone Plants = Tone.Of(0x4CAF50);
    private static readonly Tone Tomato = Tone.Of(0xE53935);
    private static readonly Tone Base = Tone.Of(0x9AA6AE);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 36f);
        var house = new Polygon(new(7f, 70f), new(7f, 36f), new(40f, 12f), new(73f, 36f), new(73f, 70f));
        canvas.Outline(house, FrameLine, 2.6f);
        canvas.Fill(house, Rgba.Hex(0xE6F6F8));
        foreach (var (at, radius) in new[] { (new Vector2(17f, 60f), 7f), (new Vector2(28f, 55f), 8f), (new Vector2(54f, 56f), 8f), (new Vector2(65f, 60f), 7f), (new Vector2(40f, 40f), 5f) })
        {
            // The gradient starts up and to the left of the middle, so the light seems to fall
            // from there. For radius 7 the shift is 2.8 each way.
            canvas.Fill(new Intersection(new Circle(at, radius), house), new RadialGradient(at - new Vector2(radius * 0.4f), radius * 1.5f, Plants.Light, Plants.Dark));
        }
        foreach (var at in new[] { new Vector2(26f, 52f), new Vector2(56f, 53f), new Vector2(31f, 58f) }) canvas.Body(new Circle(at, 2.4f), Tomato, outline: 0.9f);
        canvas.Fill(house, Glass);

        // The bars are set to meet the house and the door. The uprights at x = 23.5 and 56.5 start
        // at y = 24, halfway up the roof slopes, and the bars beside and above the door stop at
        // its edges (x = 32 and 48, y = 44).
        var bars = new Union(
            new Stroke(2f, new(7f, 36f), new(40f, 12f), new(73f, 36f)), new Stroke(2f, new(7f, 36f), new(73f, 36f)),
            new Stroke(1.6f, new(23.5f, 24f), new(23.5f, 70f)), new Stroke(1.6f, new(56.5f, 24f), new(56.5f, 70f)), new Stroke(1.6f, new(40f, 12f), new(40f, 44f)),
            new Stroke(1.6f, new(7f, 52f), new(32f, 52f)), new Stroke(1.6f, new(48f, 52f), new(73f, 52f)));
        var door = RoundedBox.Spanning(new(32f, 44f), new(48f, 70f), 1f);
        // Strokes that follow the walls and roof would stick out past them, so they are clipped to
        // the house.
        canvas.Fill(new Intersection(bars, house), Frame);
        canvas.Fill(new Edge(door, 2f), Frame);
        canvas.Fill(new Edge(new Grown(door, 1f), 0.6f), FrameLine.WithAlpha(0.6f));
        canvas.Fill(new Circle(new Vector2(45f, 58f), 1.1f), FrameLine);
        canvas.Shine(2f, new(11f, 39f), new(20f, 32f));
        canvas.Shine(2f, new(60f, 40f), new(69f, 47f));
        canvas.Body(RoundedBox.Spanning(new(4f, 69f), new(76f, 74f), 1f), Base, outline: 1.2f);
    }
}
