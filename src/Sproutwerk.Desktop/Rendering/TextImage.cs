using System.Numerics;
using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// A line of text drawn once into a texture of its own, outline and all, in premultiplied colours: drawn over the
/// scene as one picture, pixel for pixel, for as long as the text, its size and its colours stay the same.
/// </summary>
public sealed class TextImage(RenderTexture2D target, long serial, int margin)
{
    public RenderTexture2D Target { get; } = target;
    public long Serial { get; } = serial;

    /// <summary>Pixels between the image's edge and where the line starts, room for the outline.</summary>
    public int Margin { get; } = margin;

    public int Width => Target.Texture.Width;
    public int Height => Target.Texture.Height;

    /// <summary>The frame it was last drawn in; images not drawn for a while are let go of.</summary>
    public long LastUsed { get; set; }

    /// <summary>Where the image goes for a line that starts at a point: the line starts on a whole pixel.</summary>
    public Rectangle PlaceFor(Vector2 lineStart) => new(MathF.Round(lineStart.X) - Margin, MathF.Round(lineStart.Y) - Margin, Width, Height);

    /// <summary>The whole image, the right way up (textures drawn into are stored upside down).</summary>
    public Rectangle Source => new(0, 0, Width, -Height);
}
