namespace Sproutwerk.Desktop;

/// <summary>A TrueType font's bytes and where they came from, for the log.</summary>
public sealed record FontFile(string Source, byte[] Data);

/// <summary>
/// The regular and bold TrueType fonts to try, best first: the file SPROUTWERK_FONT / SPROUTWERK_FONT_BOLD names, when
/// it can be read, then the DejaVu Sans and DejaVu Sans Bold the game carries inside itself (the screens are laid out
/// with them, so every system shows them alike).
/// </summary>
public sealed record FontFiles(IReadOnlyList<FontFile> Regular, IReadOnlyList<FontFile> Bold)
{
    public const string RegularVariable = "SPROUTWERK_FONT";
    public const string BoldVariable = "SPROUTWERK_FONT_BOLD";

    public const string RegularResource = "DejaVuSans.ttf";
    public const string BoldResource = "DejaVuSans-Bold.ttf";

    public static FontFiles Find() => Find(Environment.GetEnvironmentVariable);

    public static FontFiles Find(Func<string, string?> environment) =>
        new(Files(environment(RegularVariable), RegularResource), Files(environment(BoldVariable), BoldResource));

    /// <summary>The bytes of a font the game carries, by its file name.</summary>
    public static byte[] Carried(string name)
    {
        using var stream = typeof(FontFiles).Assembly.GetManifestResourceStream("Sproutwerk.Desktop.Fonts." + name)
            ?? throw new InvalidOperationException($"The game was built without its font {name}.");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }

    private static List<FontFile> Files(string? chosen, string carried)
    {
        var files = new List<FontFile>(2);
        if (!string.IsNullOrEmpty(chosen) && Read(chosen) is { } data) files.Add(new FontFile(chosen, data));
        files.Add(new FontFile($"{Path.GetFileNameWithoutExtension(carried)} (carried by the game)", Carried(carried)));
        return files;
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
