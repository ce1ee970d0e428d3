/*
 * Composes a night scene from back to front: shadow, crescent, two twinkles and a clock that
 * covers the moon's lower right. DrawMoon and DrawClock each take a centre and a radius and place
 * most details as fractions of that radius, while outline widths and shade offsets stay fixed in
 * picture units.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>Earnings while away: a sleepy crescent moon and two stars, with a little clock in front.</summary>
public sealed class MoonClockArt() : ItemPicture(Sprites.OfflineItem)
{
    private static readonly Rgba Outline = Rgba.Hex(0x2C3C72);
    private static readonly Rgba MoonLight = Rgba.Hex(0xFFF4B8);
    private static readonly Rgba MoonDeep = Rgba.Hex(0xF5C53E);
    private static readonly Rgba Star = Rgba.Hex(0xFFD84A);
    private static readonly Rgba ClockRim = Rgba.Hex(0x5B8EE6);
    private static readonly Rgba ClockFace = Rgba.Hex(0xF4F8FF);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(52f, 75f), 18f);
        DrawMoon(canvas, new Vector2(34f, 36f), 28f);
        DrawTwinkle(canvas, new Vector2(58f, 14f), 8f, Star, Outline);
        DrawTwinkle(canvas, new Vector2(71f, 32f), 5f, Star, Outline);
        DrawClock(canvas, new Vector2(55f, 57f), 16f);
    }

    private static void DrawMoon(Canvas2D canvas, Vector2 centre, float radius)
    {
        // The cutting circle lies up and to the right and passes beyond the moon's edge, so the
        // crescent opens that way.
        var moon = new Difference(new Circle(centre, radius), new Circle(centre + new Vector2(0.5f, -0.36f) * radius, radius * 0.82f));
        canvas.Fill(new Grown(moon, 2.2f), Outline);
        canvas.Fill(moon, new RadialGradient(centre + new Vector2(-0.4f, -0.2f) * radius, radius * 1.4f, MoonLight, MoonDeep));
        // The copy is moved right and up, so what is left over is a band of shade along the lower
        // left outer edge.
        canvas.Fill(new Difference(moon, new Moved(moon, new Vector2(2.5f, -2.5f))), Outline.WithAlpha(0.22f));
        canvas.Fill(new Circle(centre + new Vector2(-0.55f, 0.15f) * radius, radius * 0.1f), MoonDeep.Darker(0.15f));
        canvas.Fill(new Circle(centre + new Vector2(-0.25f, 0.6f) * radius, radius * 0.07f), MoonDeep.Darker(0.15f));
        var gleam = centre + new Vector2(-0.62f, -0.3f) * radius;
        // The gleam is turned about its own centre, which tilts it without moving it.
        canvas.Fill(new Turned(new Ellipse(gleam, new Vector2(0.07f, 0.2f) * radius), gleam, 20f), Rgba.White.WithAlpha(0.75f), 0.8f);
    }

    private static void DrawClock(Canvas2D canvas, Vector2 centre, float radius)
    {
        canvas.Fill(new Circle(centre, radius + 2.2f), Outline);
        canvas.Fill(new Circle(centre, radius), new LinearGradient(centre - new Vector2(0f, radius), centre + new Vector2(0f, radius), ClockRim.Lighter(0.3f), ClockRim));
        var face = new Circle(centre, radius * 0.76f);
        canvas.Fill(new Grown(face, 0.8f), Outline.WithAlpha(0.6f));
        canvas.Fill(face, ClockFace);
        // Here the copy moves right and down, leaving shade at the upper left of the face, as if
        // the raised rim cast it.
        canvas.Fill(new Difference(face, new Moved(face, new Vector2(1.2f, 1.6f))), Outline.WithAlpha(0.18f));
        // Only the quarter hours get a dot: 0, 3, 6 and 9.
        for (var hour = 0; hour < 12; hour += 3)
        {
            // Each hour is 30 degrees clockwise from the top. Y grows downwards, hence the minus:
            // hour 0 gives (0, -1) and hour 3 gives (1, 0).
            var direction = new Vector2(MathF.Sin(hour * MathF.PI / 6f), -MathF.Cos(hour * MathF.PI / 6f));
            canvas.Fill(new Circle(centre + direction * radius * 0.58f, radius * 0.07f), Outline);
        }
        // The shorter, thicker hand points about 301 degrees clockwise and the longer one straight
        // up, so the clock reads ten.
        canvas.Fill(new Stroke(radius * 0.14f, centre, centre + new Vector2(-0.3f, -0.18f) * radius), Outline);
        canvas.Fill(new Stroke(radius * 0.1f, centre, centre + new Vector2(0f, -0.5f) * radius), Outline);
        // The pin goes on last to cover the point where the hands meet.
        canvas.Fill(new Circle(centre, radius * 0.11f), ClockRim.Darker(0.2f));
    }
}
