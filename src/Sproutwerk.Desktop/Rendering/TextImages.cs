using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;
using Color = Raylib_cs.Color;

namespace Sproutwerk.Desktop;

/// <summary>
/// The text images of the outlined lines the scene shows (<see cref="TextImage"/>), made when a line first appears and
/// let go of when it has not been drawn for a while, and the measures of lines, kept likewise. A line's text, weight, letter
/// size and colours pick its image.
/// </summary>
public sealed class TextImages : IDisposable
{
    /// <summary>Room between letters, per unit of letter size.</summary>
    public const float LetterSpacing = 0.02f;

    /// <summary>Frames an image or a measure is kept without being used.</summary>
    private const int KeptFrames = 120;

    private readonly FontLibrary fonts;
    private readonly Dictionary<ImageKey, TextImage> images = new();
    private readonly Dictionary<MeasureKey, Vector2> measures = new();
    private readonly List<ImageKey> unused = new();
    private long frame;
    private long nextSerial = 1;

    public TextImages(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>The width of the outline around letters of a size, in pixels.</summary>
    private static float OutlineWidth(float size) => MathF.Max(1f, size * 0.06f);

    /// <summary>The size of a line in pixels at a letter size.</summary>
    public Vector2 Measure(string text, FontWeight weight, float size)
    {
        if (text.Length == 0) return new Vector2(0f, size);
        var key = new MeasureKey(text, weight, size);
        if (measures.TryGetValue(key, out var measured)) return measured;
        if (measures.Count > 4096) measures.Clear();
        measured = Raylib.MeasureTextEx(fonts.Get(weight), text, size, size * LetterSpacing);
        measures[key] = measured;
        return measured;
    }

    /// <summary>The image of a line: letters of a colour in an outline of another, both premultiplied.</summary>
    public TextImage Get(string text, FontWeight weight, float size, Color letters, Color outline)
    {
        var key = new ImageKey(text, weight, size, Packed(letters), Packed(outline));
        if (!images.TryGetValue(key, out var image))
        {
            image = Draw(key);
            images[key] = image;
        }
        image.LastUsed = frame;
        return image;
    }

    /// <summary>Ends a frame: now and then, lets go of the images not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeptFrames != 0) return;
        foreach (var (key, image) in images)
        {
            if (frame - image.LastUsed > KeptFrames) unused.Add(key);
        }
        foreach (var key in unused)
        {
            Raylib.UnloadRenderTexture(images[key].Target);
            images.Remove(key);
        }
        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var image in images.Values) Raylib.UnloadRenderTexture(image.Target);
        images.Clear();
    }

    private TextImage Draw(ImageKey key)
    {
        var font = fonts.Get(key.Weight);
        var spacing = key.Size * LetterSpacing;
        var measured = Measure(key.Text, key.Weight, key.Size);
        var rim = OutlineWidth(key.Size);
        var margin = (int)MathF.Ceiling(rim) + 1;
        var target = RenderTargets.WithoutDepth((int)MathF.Ceiling(measured.X) + 2 * margin, (int)MathF.Ceiling(measured.Y) + 2 * margin);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var start = new Vector2(margin, margin);
        var letters = Unpacked(key.Letters);
        var outline = Unpacked(key.Outline);
        if (outline.A > 0)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, key.Text, start + new Vector2(dx * rim, dy * rim), key.Size, spacing, outline);
                }
            }
        }
        Raylib.DrawTextEx(font, key.Text, start, key.Size, spacing, letters);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Each image is a batch of drawing of its own: waiting for the graphics driver to draw it lets a frame that
        // makes many reuse the driver's working buffers rather than have it make more (see GraphicsFinish).
        GraphicsFinish.Wait();
        return new TextImage(target, nextSerial++, margin);
    }

    private static uint Packed(Color c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);

    private static Color Unpacked(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    /// <summary>Colours packed into whole numbers, so looking an image up compares and hashes plain numbers.</summary>
    private readonly record struct ImageKey(string Text, FontWeight Weight, float Size, uint Letters, uint Outline);

    private readonly record struct MeasureKey(string Text, FontWeight Weight, float Size);
}
