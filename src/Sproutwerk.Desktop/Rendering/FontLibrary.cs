using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The regular and bold TrueType fonts, loaded from the first of their <see cref="FontFiles"/> that loads (the game
/// carries its own, so the last resort, Raylib's built-in font, is for a font that cannot be rasterised at all). The
/// glyphs are rasterised before the window is there (<see cref="Rasterise"/>); the library uploads them.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    /// <summary>Needs the window, for the glyphs' textures; takes the atlases over.</summary>
    public FontLibrary(ILog log, Atlases atlases)
    {
        (regular, ownsRegular) = Upload(log, atlases.Regular, FontFiles.RegularVariable, "regular");
        (bold, ownsBold) = Upload(log, atlases.Bold, FontFiles.BoldVariable, "bold");
    }

    /// <summary>Each weight's atlas from the first of its files that loads; none for a weight none of whose files does.</summary>
    public sealed record Atlases(FontAtlas? Regular, FontAtlas? Bold) : IDisposable
    {
        /// <summary>Lets go of what was not uploaded.</summary>
        public void Dispose()
        {
            Regular?.Dispose();
            Bold?.Dispose();
        }
    }

    /// <summary>Finds and rasterises both weights; needs no window, so any thread may.</summary>
    public static Atlases Rasterise(ILog log, FontFiles files) =>
        new(FirstThatLoads(log, files.Regular, "regular"), FirstThatLoads(log, files.Bold, "bold"));

    public Font Get(FontWeight weight) => weight == FontWeight.Bold ? bold : regular;

    public void Dispose()
    {
        if (ownsRegular) Raylib.UnloadFont(regular);
        if (ownsBold) Raylib.UnloadFont(bold);
    }

    private static FontAtlas? FirstThatLoads(ILog log, IReadOnlyList<FontFile> files, string what)
    {
        foreach (var file in files)
        {
            if (FontAtlas.Make(file) is { } atlas) return atlas;
            log.Warning($"The {what} font {file.Source} is no TrueType font that can be loaded.");
        }
        return null;
    }

    private static (Font Font, bool Owned) Upload(ILog log, FontAtlas? atlas, string variable, string what)
    {
        if (atlas != null)
        {
            log.Info($"Using the {what} font {atlas.Source}");
            return (atlas.Upload(), true);
        }
        log.Warning($"No TrueType {what} font found; using the built-in font. Set {variable} to a .ttf file to choose one.");
        return (Raylib.GetFontDefault(), false);
    }
}
