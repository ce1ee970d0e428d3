using System.Numerics;
using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// One drawing call of a frame, with everything that decides its pixels (what is drawn where, in which colour, cut to
/// which clip) and the pixels it can touch. Two commands that paint the same pixels compare the same, so a frame can
/// tell what changed since the last. Colours are premultiplied by their alpha, as the textures are.
/// </summary>
public readonly struct DrawCommand
{
    public DrawKey Key { get; init; }
    public DrawKind Kind { get; init; }
    public Texture2D Texture { get; init; }

    /// <summary>Tells apart pictures that come and go (text images): a new one never has an old one's number.</summary>
    public long Serial { get; init; }

    /// <summary>A line of text drawn glyph by glyph: its letters, its font, its letter size and spacing.</summary>
    public string? Text { get; init; }
    public Font Font { get; init; }
    public float Size { get; init; }
    public float Spacing { get; init; }

    public Rectangle Source { get; init; }
    public Rectangle Destination { get; init; }
    public Vector2 Origin { get; init; }
    public float Rotation { get; init; }
    public Color Tint { get; init; }
    public float Roundness { get; init; }
    public int Segments { get; init; }

    /// <summary>The window pixels the command is cut to.</summary>
    public PixelRect Clip { get; init; }

    /// <summary>The window pixels it can change: where it draws, cut to its clip.</summary>
    public PixelRect Bounds { get; init; }

    public bool SamePixelsAs(in DrawCommand other) =>
        Kind == other.Kind && Texture.Id == other.Texture.Id && Texture.Mipmaps == other.Texture.Mipmaps && Serial == other.Serial
        && string.Equals(Text, other.Text, StringComparison.Ordinal) && Font.Texture.Id == other.Font.Texture.Id && Size == other.Size && Spacing == other.Spacing
        && Same(Source, other.Source) && Same(Destination, other.Destination) && Origin == other.Origin && Rotation == other.Rotation
        && Tint.R == other.Tint.R && Tint.G == other.Tint.G && Tint.B == other.Tint.B && Tint.A == other.Tint.A
        && Roundness == other.Roundness && Segments == other.Segments && Clip == other.Clip;

    /// <summary>Draws it, in the blending of premultiplied colours and with the clip set by the caller.</summary>
    public void Paint()
    {
        var at = Destination;
        switch (Kind)
        {
            case DrawKind.Texture: Raylib.DrawTexturePro(Texture, Source, at, Origin, Rotation, Tint); break;
            case DrawKind.Text: Raylib.DrawTextEx(Font, Text, new Vector2(at.X, at.Y), Size, Spacing, Tint); break;
            case DrawKind.Rectangle: Raylib.DrawRectangleRec(at, Tint); break;
            case DrawKind.RoundedRectangle: Raylib.DrawRectangleRounded(at, Roundness, Segments, Tint); break;
            case DrawKind.Ellipse: Raylib.DrawEllipse((int)(at.X + at.Width / 2f), (int)(at.Y + at.Height / 2f), at.Width / 2f, at.Height / 2f, Tint); break;
            case DrawKind.Circle: Raylib.DrawCircleV(new Vector2(at.X + at.Width / 2f, at.Y + at.Height / 2f), at.Width / 2f, Tint); break;
        }
    }

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
