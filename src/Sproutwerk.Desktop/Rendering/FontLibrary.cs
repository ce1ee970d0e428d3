using Raylib_cs;
using System.Runtime.InteropServices;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The regular and bold TrueType fonts, loaded from the first of their <see cref="FontFiles"/> that loads (the game
/// carries its own, so the last resort, Raylib's built-in font, is for a font that cannot be rasterised at all).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised this large and scaled down with mipmaps, so text is crisp at every size the window shows
    /// it at: the largest letters (the popups') are this large in a window about 1,700 pixels tall. Each font's atlas
    /// then fits half the texture it needs at 64 pixels, which also makes drawing text cheaper.
    /// </summary>
    private const int RasterSize = 56;

    /// <summary>Empty pixels around each glyph in the atlas, so that filtering never reaches a neighbour.</summary>
    private const int GlyphPadding = 4;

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

    private static (Font Font, bool Owned) Load(ILog log, IReadOnlyList<FontFile> files, string variable, string what)
    {
        foreach (var file in files)
        {
            if (TryLoad(file.Data, out var font))
            {
                log.Info($"Using the {what} font {file.Source}");
                return (font, true);
            }
            log.Warning($"The {what} font {file.Source} is no TrueType font that can be loaded.");
        }
        log.Warning($"No TrueType {what} font found; using the built-in font. Set {variable} to a .ttf file to choose one.");
        return (Raylib.GetFontDefault(), false);
    }

    /// <summary>
    /// Rasterises the font's glyphs into an atlas in memory and makes it the font's texture, ready for the renderer:
    /// its grey premultiplied by its alpha, as every texture the game draws is, and with its mipmaps, made here rather
    /// than by the graphics driver (a software renderer makes them slowly and holds on to what it needed for it). The
    /// atlas is uploaded once, never read back; the glyphs' own pictures, which only drawing text into an image in
    /// memory would use, are let go of.
    /// </summary>
    private static unsafe bool TryLoad(byte[] file, out Font font)
    {
        font = default;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codePoints = Glyphs)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, codePoints, Glyphs.Length, FontType.Default);
        }
        if (glyphs == null) return false;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Glyphs.Length, RasterSize, GlyphPadding, 0);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        font = new Font { BaseSize = RasterSize, GlyphCount = Glyphs.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs, Texture = Upload(atlas, UsedHeight(atlas, recs)) };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>
    /// The rows of the atlas that hold glyphs: the atlas is a square or half a square, filled row by row from the top,
    /// and the glyphs seldom fill it (the bold ones about 40 % of theirs), so the empty rows below are not uploaded.
    /// </summary>
    private static unsafe int UsedHeight(Image atlas, Rectangle* recs)
    {
        var bottom = 0f;
        for (var i = 0; i < Glyphs.Length; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        return Math.Clamp((int)MathF.Ceiling(bottom) + GlyphPadding, 1, atlas.Height);
    }

    /// <summary>The first rows of the grey-and-alpha atlas premultiplied, with their mipmaps, as a texture.</summary>
    private static unsafe Texture2D Upload(Image atlas, int height)
    {
        var greyAndAlpha = new Span<byte>(atlas.Data, atlas.Width * height * 2);
        for (var i = 0; i < greyAndAlpha.Length; i += 2) greyAndAlpha[i] = (byte)(greyAndAlpha[i] * greyAndAlpha[i + 1] / 255);
        var count = Mipmaps.CountFor(atlas.Width, height);
        var length = Mipmaps.LengthOf(atlas.Width, height, count, channels: 2);
        var levels = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            Mipmaps.Into(greyAndAlpha, atlas.Width, height, 2, new Span<byte>(levels, length));
            var mipmapped = new Image { Data = levels, Width = atlas.Width, Height = height, Mipmaps = count, Format = PixelFormat.UncompressedGrayAlpha };
            return Raylib.LoadTextureFromImage(mipmapped);
        }
        finally
        {
            NativeMemory.Free(levels);
        }
    }
}
