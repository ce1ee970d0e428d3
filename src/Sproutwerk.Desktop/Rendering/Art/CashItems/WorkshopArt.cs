/*
 * Paints a cog with two crossed tools over it, the spanner first and the hammer last, so the
 * hammer lies on top where they cross. Each tool is given by its two end points, and its angled
 * parts are turned to follow the line between them.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A workshop: a hammer and a spanner crossed in front of a big cog.</summary>
public sealed class WorkshopArt() : ItemPicture(Sprites.Workshop)
{
    private static readonly Tone Steel = Tone.Of(0x8FA3B3);
    private static readonly Tone Spanner = Tone.Of(0xC7D3DC);
    private static readonly Tone Handle = Tone.Of(0xD08A45);
    private static readonly Tone Head = Tone.Of(0x5E6B75);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 75f), 28f);
        var centre = new Vector2(40f, 38f);
        // Cog has no hole of its own, so a circle of radius 9 is cut from its middle.
        var cog = new Difference(new Cog(centre, 30f, 24f, 10, 9f), new Circle(centre, 9f));
        canvas.Body(cog, Steel);
        canvas.Fill(new Edge(new Circle(centre, 17f), 1.4f), Steel.Outline.WithAlpha(0.3f));
        canvas.Fill(new Intersection(new Edge(new Circle(centre, 22f), 1.6f), new HalfPlane(centre, new Vector2(1f, 1f), new Bounds(10f, 8f, 40f, 38f))), Rgba.White.WithAlpha(0.4f));

        DrawSpanner(canvas, new Vector2(17f, 67f), new Vector2(60f, 20f));
        DrawHammer(canvas, new Vector2(64f, 68f), new Vector2(24f, 24f));
    }

    private static void DrawSpanner(Canvas2D canvas, Vector2 foot, Vector2 jaw)
    {
        // The two points must differ, because normalizing a zero vector gives NaN.
        var along = Vector2.Normalize(jaw - foot);
        // The shaft stops 6 units before the jaw's centre: still within the ring's radius of 8, so
        // they join, but short of the mouth.
        var shaft = new Stroke(6.5f, foot, jaw - along * 6f);
        var ring = new Circle(jaw, 8f);
        // The slot is built upright and reaches 12 units up, past the ring's radius of 8, so it
        // cuts the ring open. It is then turned by the tool's direction plus 45 degrees: here
        // about -47.5 + 45, or -2.5.
        var mouth = new Turned(RoundedBox.Spanning(jaw + new Vector2(-3.2f, -12f), jaw + new Vector2(3.2f, 1f)), jaw, 45f + MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
        var spanner = new Difference(new Union(shaft, ring, new Circle(foot, 4.6f)), new Union(mouth, new Circle(foot, 1.8f)));
        canvas.Body(spanner, Spanner, across: true);
        canvas.Shine(1.3f, foot + new Vector2(-1.5f, -2.5f), jaw - along * 9f + new Vector2(-1.8f, -1.8f));
    }

    private static void DrawHammer(Canvas2D canvas, Vector2 foot, Vector2 top)
    {
        var handle = new Stroke(6f, foot, top);
        canvas.Body(handle, Handle, across: true);
        canvas.Fill(new Stroke(1.2f, foot + new Vector2(-1f, -3.5f), top + new Vector2(4f, 1f)), Rgba.White.WithAlpha(0.35f));
        var angle = MathF.Atan2(top.Y - foot.Y, top.X - foot.X) * 180f / MathF.PI;
        // The head is laid out as if the handle ran along x, from 4 units before the top to 7
        // beyond it, and then turned to the handle's real angle.
        var head = new Turned(RoundedBox.Spanning(top + new Vector2(-4f, -12f), top + new Vector2(7f, 11f), 2f), top, angle);
        canvas.Body(head, Head);
        // The gleam's centre is a bare point, so it is rotated about the top by hand, in radians,
        // to stay on the turned head.
        canvas.Gleam(Vector2.Transform(top + new Vector2(1f, -6f), Matrix3x2.CreateRotation(angle * MathF.PI / 180f, top)), new Vector2(1.2f, 3f), angle + 90f);
    }
}
