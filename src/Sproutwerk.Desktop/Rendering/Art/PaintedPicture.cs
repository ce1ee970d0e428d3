using Raylib_cs;
using SpriteId = Sproutwerk.Engine.SpriteId;

namespace Sproutwerk.Desktop.Art;

/// <summary>A picture painted into pixels (straight-alpha bytes, red, green, blue and alpha), ready for a texture.</summary>
public sealed record PaintedPicture(SpriteId Sprite, int Width, int Height, byte[] Pixels)
{
    /// <summary>Paints a picture at its own resolution.</summary>
    public static PaintedPicture Of(IPicture picture)
    {
        var canvas = new Canvas2D(
            (int)MathF.Round(picture.Size.X * picture.PixelsPerUnit),
            (int)MathF.Round(picture.Size.Y * picture.PixelsPerUnit),
            picture.PixelsPerUnit);
        picture.Draw(canvas);
        return new PaintedPicture(picture.Sprite, canvas.Width, canvas.Height, canvas.ToPixels());
    }

    /// <summary>The pixels as a Raylib image (straight alpha, 8 bits a channel); the caller unloads it.</summary>
    public unsafe Image ToImage()
    {
        var image = Raylib.GenImageColor(Width, Height, Color.Blank);
        Pixels.CopyTo(new Span<byte>(image.Data, Pixels.Length));
        return image;
    }
}
