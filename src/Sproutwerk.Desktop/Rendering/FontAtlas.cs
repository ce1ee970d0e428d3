using System.Runtime.InteropServices;
using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// One font's glyphs rasterised into an atlas in memory, ready to become the font's texture: its grey premultiplied by
/// its alpha, as every texture the game draws is, and with its mipmaps, made here rather than by the graphics driver (a
/// software renderer makes them slowly and holds on to what it needed for it). It needs no window, so it is made while
/// the window opens; <see cref="FontLibrary"/> uploads it. The glyphs' own pictures, which only drawing text into an
/// image in memory would use, are let go of.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised this large and scaled down with mipmaps, so text is crisp at every size the window shows
    /// it at: the largest letters (the popups') are this large in a window about 1,700 pixels tall. Each font's atlas
    /// then fits half the texture it needs at 64 pixels, which also makes drawing text cheaper.
    /// </summary>
    public const int RasterSize = 56;

    /// <summary>Empty pixels around each glyph in the atlas, so that filtering never reaches a neighbour.</summary>
    public const int GlyphPadding = 4;

    /// <summary>The glyphs every font is loaded with: each character the game's texts can hold.</summary>
    private static readonly int[] Glyphs = [.. TextCharacters.CodePoints];

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private byte* levels;

    private FontAtlas(string source, GlyphInfo* glyphs, Rectangle* recs, byte* levels, int width, int height, int levelCount)
    {
        Source = source;
        this.glyphs = glyphs;
        this.recs = recs;
        this.levels = levels;
        Width = width;
        Height = height;
        Levels = levelCount;
    }

    /// <summary>Where the font came from, for the log.</summary>
    public string Source { get; }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Rasterises a TrueType file's glyphs; none when it is no font that can be loaded.</summary>
    public static FontAtlas? Make(FontFile file)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file.Data)
        fixed (int* codePoints = Glyphs)
        {
            glyphs = Raylib.LoadFontData(data, file.Data.Length, RasterSize, codePoints, Glyphs.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Glyphs.Length, RasterSize, GlyphPadding, 0);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        try
        {
            var height = UsedHeight(atlas, recs);
            var greyAndAlpha = new Span<byte>(atlas.Data, atlas.Width * height * 2);
            for (var i = 0; i < greyAndAlpha.Length; i += 2) greyAndAlpha[i] = (byte)(greyAndAlpha[i] * greyAndAlpha[i + 1] / 255);
            var count = Mipmaps.CountFor(atlas.Width, height);
            var length = Mipmaps.LengthOf(atlas.Width, height, count, channels: 2);
            var levels = (byte*)NativeMemory.Alloc((nuint)length);
            Mipmaps.Into(greyAndAlpha, atlas.Width, height, 2, new Span<byte>(levels, length));
            return new FontAtlas(file.Source, glyphs, recs, levels, atlas.Width, height, count);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
    }

    /// <summary>
    /// The font, its atlas uploaded as its texture (on the window's thread, which owns the graphics). The font owns
    /// the glyphs from then on, and the atlas's pixels are let go of.
    /// </summary>
    public Font Upload()
    {
        var mipmapped = new Image { Data = levels, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new Font { BaseSize = RasterSize, GlyphCount = Glyphs.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs, Texture = Raylib.LoadTextureFromImage(mipmapped) };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        glyphs = null;
        recs = null;
        FreeLevels();
        return font;
    }

    /// <summary>Lets go of what was not uploaded (the window closed before the font was needed).</summary>
    public void Dispose()
    {
        FreeLevels();
        if (glyphs != null) Raylib.UnloadFontData(glyphs, Glyphs.Length);
        glyphs = null;
        if (recs != null) Raylib.MemFree(recs);
        recs = null;
    }

    private void FreeLevels()
    {
        NativeMemory.Free(levels);
        levels = null;
    }

    /// <summary>
    /// The rows of the atlas that hold glyphs: the atlas is a square or half a square, filled row by row from the top,
    /// and the glyphs seldom fill it (the bold ones about 40 % of theirs), so the empty rows below are not uploaded.
    /// </summary>
    private static int UsedHeight(Image atlas, Rectangle* recs)
    {
        var bottom = 0f;
        for (var i = 0; i < Glyphs.Length; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        return Math.Clamp((int)MathF.Ceiling(bottom) + GlyphPadding, 1, atlas.Height);
    }
}
