/*
 * Paints a rocket rising beside its launch tower. Draw starts with the stars and DrawTower, which
 * also lays the pad, then paints flame, smoke, fins and body, so the exhaust covers the pad and
 * the body covers the top of the flame. The rocket and its exhaust are placed relative to the axis
 * X, while the tower has fixed coordinates.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A space port: a red and white rocket lifting off its pad on a yellow flame, beside its launch tower.</summary>
public sealed class SpacePortArt() : ItemPicture(Sprites.SpacePort)
{
    private static readonly Tone Hull = Tone.Of(0xF1F4F7);
    private static readonly Tone Trim = Tone.Of(0xE5413D);
    private static readonly Tone Glass = Tone.Of(0x5BC0F0);
    private static readonly Tone Tower = Tone.Of(0x8A959C);
    private static readonly GradientStops Flame = new((0f, Rgba.Hex(0xFFF6B0)), (0.5f, Rgba.Hex(0xFFC93A)), (1f, Rgba.Hex(0xFF7A1F)));
    private static readonly Rgba Smoke = Rgba.Hex(0xE3E9ED);
    /// <summary>
    /// Moving this shifts the rocket but not the tower: the arm in DrawTower ends at x 37, where
    /// the hull's left side now is, and would need to move as well.
    /// </summary>
    private const float X = 46f;

    public override void Draw(Canvas2D canvas)
    {
        DrawTwinkle(canvas, new Vector2(14f, 12f), 5f, Rgba.Hex(0xFFE27A), Rgba.Hex(0x8A4A06));
        DrawTwinkle(canvas, new Vector2(70f, 22f), 4f, Rgba.Hex(0xFFE27A), Rgba.Hex(0x8A4A06));
        DrawTower(canvas);

        var flame = new Union(new Ellipse(new Vector2(X, 62f), new Vector2(5f, 10f)), new Polygon(new(X - 5f, 60f), new(X + 5f, 60f), new(X, 75f)));
        canvas.Outline(flame, Rgba.Hex(0xE0601A), 1.2f);
        // The gradient runs from y 54 to 74, so the middle colour falls at y 64.
        canvas.Fill(flame, new LinearGradient(new Vector2(X, 54f), new Vector2(X, 74f), Flame));
        var smoke = new Union(new Circle(new(X - 11f, 71f), 5f), new Circle(new(X + 11f, 71f), 5f), new Circle(new(X - 19f, 73f), 3.5f), new Circle(new(X + 19f, 73f), 3.5f));
        canvas.Outline(smoke, Smoke.Darker(0.35f), 1.2f);
        canvas.Fill(smoke, Smoke);

        // The inner edges lie 8 from the axis, just within the body's 8.2, so the body drawn later
        // hides the joint.
        var fins = new Union(new Polygon(new(X - 8f, 42f), new(X - 16f, 56f), new(X - 8f, 54f)), new Polygon(new(X + 8f, 42f), new(X + 16f, 56f), new(X + 8f, 54f)));
        canvas.Body(fins, Trim);
        // The ellipse gives the pointed top, and the box keeps the lower half from narrowing
        // again.
        var body = new Union(new Ellipse(new Vector2(X, 31f), new Vector2(9f, 24f)), RoundedBox.Spanning(new(X - 8.2f, 31f), new(X + 8.2f, 55f), 2f));
        // Cutting the body itself at y 19 makes the red nose follow its curve exactly.
        var nose = new Intersection(body, RoundedBox.Spanning(new(X - 10f, 6f), new(X + 10f, 19f)));
        canvas.Outline(body, Hull.Outline);
        canvas.Solid(body, Hull, across: true);
        canvas.Solid(nose, Trim, across: true);
        canvas.Fill(new Intersection(body, RoundedBox.Spanning(new(X - 10f, 47f), new(X + 10f, 50f))), Trim.Light);
        var window = new Circle(new Vector2(X, 30f), 4.2f);
        canvas.Body(window, Glass, outline: 1.5f);
        canvas.Gleam(new Vector2(X - 1.4f, 28.6f), new Vector2(1.3f, 0.8f), -35f);
        canvas.Shine(1.6f, new(X - 5f, 22f), new(X - 5.5f, 44f));
    }

    private static void DrawTower(Canvas2D canvas)
    {
        var rails = new Union(new Stroke(2f, new(14f, 72f), new(14f, 24f)), new Stroke(2f, new(24f, 72f), new(24f, 24f)));
        // Each brace climbs 12 from left rail to right, and the next starts at the height where it
        // ended. The fourth ends at y 24, the top of the rails.
        var braces = Enumerable.Range(0, 4).Select(i => (IShape)new Stroke(1.1f, new(14f, 72f - i * 12f), new(24f, 60f - i * 12f)));
        var arm = new Stroke(1.8f, new(24f, 34f), new(37f, 34f));
        var tower = new Union([rails, arm, .. braces]);
        canvas.Outline(tower, Tower.Outline, 0.9f);
        canvas.Fill(tower, Tower.Light);
        canvas.Body(RoundedBox.Spanning(new(10f, 72f), new(66f, 75f), 1f), Tower, outline: 1.2f);
    }
}
