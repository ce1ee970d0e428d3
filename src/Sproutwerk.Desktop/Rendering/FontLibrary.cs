using System.Diagnostics;
using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The regular and bold TrueType fonts: a path in SPROUTWERK_FONT / SPROUTWERK_FONT_BOLD, else what fontconfig
/// offers for "sans", else the usual system folders, else Raylib's built-in font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised this large and scaled down with mipmaps, so text is crisp at every size.</summary>
    private const int RasterSize = 96;

    /// <summary>The glyphs every font is loaded with: each character the game's texts can hold.</summary>
    private static readonly int[] Glyphs = [.. TextCharacters.CodePoints];

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    private readonly Font regular;
    private readonly Font bold;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    public FontLibrary(ILog log)
    {
        (regular, ownsRegular) = Load(log, "SPROUTWERK_FONT", "sans:style=Book", RegularCandidates, "regular");
        (bold, ownsBold) = Load(log, "SPROUTWERK_FONT_BOLD", "sans:style=Bold", BoldCandidates, "bold");
    }

    public Font Get(FontWeight weight) => weight == FontWeight.Bold ? bold : regular;

    public void Dispose()
    {
        if (ownsRegular) Raylib.UnloadFont(regular);
        if (ownsBold) Raylib.UnloadFont(bold);
    }

    private static (Font Font, bool Owned) Load(ILog log, string variable, string pattern, string[] candidates, string what)
    {
        foreach (var path in Paths(variable, pattern, candidates))
        {
            var font = Raylib.LoadFontEx(path, RasterSize, Glyphs, Glyphs.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                log.Info($"Using the {what} font {path}");
                return (font, true);
            }
        }
        log.Warning($"No TrueType {what} font found; using the built-in font. Set {variable} to a .ttf file to choose one.");
        return (Raylib.GetFontDefault(), false);
    }

    private static IEnumerable<string> Paths(string variable, string pattern, string[] candidates)
    {
        var chosen = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(chosen) && File.Exists(chosen)) yield return chosen;
        var offered = AskFontconfig(pattern);
        if (offered != null) yield return offered;
        foreach (var candidate in candidates)
        {
            if (File.Exists(candidate)) yield return candidate;
        }
    }

    private static string? AskFontconfig(string pattern)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process == null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            var isTrueType = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return isTrueType && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
