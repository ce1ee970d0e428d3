using Raylib_cs;
using System.Runtime.InteropServices;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The regular and bold TrueType fonts, loaded from the first of their <see cref="FontFiles"/> that loads, else
/// Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised this large and scaled down with mipmaps, so text is crisp at every size the window shows
    /// it at (the largest, in a full-height window, about this size); larger would cost memory for nothing.
    /// </summary>
    private const int RasterSize = 64;

    /// <summary>The glyphs every font is loaded with: each character the game's texts can hold.</summary>
    private static readonly int[] Glyphs = [.. TextCharacters.CodePoints];

    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    /// <summary>Needs the window, for the glyphs' textures.</summary>
    public FontLibrary(ILog log, FontFiles files)
    {
        (regular, ownsRegular) = Load(log, files.Regular, FontFiles.RegularVariable, "regular");
        (bold, ownsBold) = Load(log, files.Bold, FontFiles.BoldVariable, "bold");
    }

    public Font Get(FontWeight weight) => weight == FontWeight.Bold ? bold : regular;

    public void Dispose()
    {
        if (ownsRegular) Raylib.UnloadFont(regular);
        if (ownsBold) Raylib.UnloadFont(bold);
    }

    private static (Font Font, bool Owned) Load(ILog log, IReadOnlyList<string> paths, string variable, string what)
    {
        foreach (var path in paths)
        {
            var font = Raylib.LoadFontEx(path, RasterSize, Glyphs, Glyphs.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Prepare(ref font);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
                log.Info($"Using the {what} font {path}");
                return (font, true);
            }
        }
        log.Warning($"No TrueType {what} font found; using the built-in font. Set {variable} to a .ttf file to choose one.");
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>
    /// Makes the font ready for the renderer: its glyph texture again, its grey premultiplied by its alpha as every
    /// texture the game draws is, and with its mipmaps, made here rather than by the graphics driver (a software
    /// renderer makes them slowly and holds on to what it needed for it); and the glyphs' own pictures, which only
    /// drawing text into an image in memory would use, let go of.
    /// </summary>
    private static unsafe void Prepare(ref Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var greyAndAlpha = new Span<byte>(image.Data, image.Width * image.Height * 2);
        for (var i = 0; i < greyAndAlpha.Length; i += 2) greyAndAlpha[i] = (byte)(greyAndAlpha[i] * greyAndAlpha[i + 1] / 255);
        var count = Mipmaps.CountFor(image.Width, image.Height);
        var length = Mipmaps.LengthOf(image.Width, image.Height, count, channels: 2);
        var levels = (byte*)NativeMemory.Alloc((nuint)length);
        Mipmaps.Into(greyAndAlpha, image.Width, image.Height, 2, new Span<byte>(levels, length));
        var mipmapped = new Image { Data = levels, Width = image.Width, Height = image.Height, Mipmaps = count, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.UnloadTexture(font.Texture);
        font.Texture = Raylib.LoadTextureFromImage(mipmapped);
        NativeMemory.Free(levels);
        Raylib.UnloadImage(image);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
