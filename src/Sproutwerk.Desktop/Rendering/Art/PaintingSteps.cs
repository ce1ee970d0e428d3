using System.Numerics;

namespace Sproutwerk.Desktop.Art;

/// <summary>
/// The steps every item picture paints its parts with, in one place so that all of them share the same light and
/// outline: the light comes from the upper left, each part is outlined in its own deep hue, shaded along its lower
/// right edge and lit by a white streak or gleam.
/// </summary>
public static class PaintingSteps
{
    public const float OutlineWidth = 1.8f;

    private const float ShadeWidth = 2f;
    private static readonly Rgba Light = Rgba.White.WithAlpha(0.55f);

    /// <summary>The outline around a shape (or a group of shapes, so that their joins stay clean).</summary>
    public static void Outline(this Canvas2D canvas, IShape shape, Rgba colour, float width = OutlineWidth) =>
        canvas.Fill(new Grown(shape, width), colour);

    /// <summary>A shape in its colours, lit from its top (or its left, when across) and shaded along its lower right edge.</summary>
    public static void Solid(this Canvas2D canvas, IShape shape, Tone tone, bool across = false, float shade = ShadeWidth)
    {
        var area = shape.Bounds;
        var (from, to) = across
            ? (new Vector2(area.Left, area.Top), new Vector2(area.Right, area.Top))
            : (new Vector2(area.Left, area.Top), new Vector2(area.Left, area.Bottom));
        canvas.Fill(shape, new LinearGradient(from, to, tone.Light, tone.Dark));
        if (shade > 0f) canvas.Fill(new Difference(shape, new Moved(shape, new Vector2(-shade, -shade))), tone.Outline.WithAlpha(0.28f));
    }

    /// <summary>An outlined, lit and shaded part: the usual way a picture paints a thing.</summary>
    public static void Body(this Canvas2D canvas, IShape shape, Tone tone, bool across = false, float outline = OutlineWidth)
    {
        canvas.Outline(shape, tone.Outline, outline);
        canvas.Solid(shape, tone, across);
    }

    /// <summary>A white streak of light along a line: the gloss on glass, metal and paint.</summary>
    public static void Shine(this Canvas2D canvas, float width, params Vector2[] points) =>
        canvas.Fill(new Stroke(width, points), Light);

    /// <summary>A soft white oval of light, tilted by some degrees: the gloss on round things.</summary>
    public static void Gleam(this Canvas2D canvas, Vector2 at, Vector2 radii, float tilt) =>
        canvas.Fill(new Turned(new Ellipse(at, radii), at, tilt), Rgba.White.WithAlpha(0.7f), 0.6f);
}
