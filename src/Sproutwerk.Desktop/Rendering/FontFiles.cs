using System.Diagnostics;

namespace Sproutwerk.Desktop;

/// <summary>
/// Where the regular and bold TrueType fonts may be, best first: a path in SPROUTWERK_FONT / SPROUTWERK_FONT_BOLD,
/// then the fonts the screens were laid out with in their usual system folders, and only when none of those is
/// installed what fontconfig offers for "sans" (asking it runs a program, which takes a moment and loads the
/// libraries for child processes; the window opens meanwhile).
/// </summary>
public sealed record FontFiles(IReadOnlyList<string> Regular, IReadOnlyList<string> Bold)
{
    public const string RegularVariable = "SPROUTWERK_FONT";
    public const string BoldVariable = "SPROUTWERK_FONT_BOLD";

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

    public static FontFiles Find() =>
        new(Paths(RegularVariable, "sans:style=Book", RegularCandidates), Paths(BoldVariable, "sans:style=Bold", BoldCandidates));

    private static List<string> Paths(string variable, string pattern, string[] candidates)
    {
        var paths = new List<string>();
        var chosen = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(chosen) && File.Exists(chosen)) paths.Add(chosen);
        paths.AddRange(candidates.Where(File.Exists));
        if (paths.Count == 0 && AskFontconfig(pattern) is { } offered) paths.Add(offered);
        return paths;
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
