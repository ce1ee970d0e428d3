/*
 * Starts the program in three ways that must not create its data directory: importing a file that
 * is no save, importing without --yes, and opening a window with no display. The test never makes
 * that directory itself, so if it exists afterwards the program made it.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>A start that is refused, or that only looks, leaves no trace: not even the data directory it would have made.</summary>
public sealed class RefusedStartTests : IDisposable
{
    private readonly TemporaryDirectory home = new();

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData("a file that is no save, with --yes", 1)]
    [InlineData("a look at a save", 0)]
    [InlineData("no display", 1)]
    public void Nothing_is_made_in_the_data_directory(string start, int exitCode)
    {
        var data = home.File("data");
        var file = home.File("offered.gd");
        // The valid save goes into the home folder and not into the data directory, which has to
        // stay absent.
        if (start.Contains("no save")) File.WriteAllText(file, "not a save");
        else Saves.Write(home.Path, s => s.w1Cash = 5);
        string[] arguments = start switch
        {
            "no display" => ["--frames", "5", "--data-dir", data],
            "a look at a save" => ["--import", home.File(SaveFile.FileName), "--data-dir", data],
            _ => ["--import", file, "--yes", "--data-dir", data],
        };

        var outcome = DesktopProgram.Run(arguments, new Dictionary<string, string> { ["DISPLAY"] = "" });

        Assert.True(outcome.ExitCode == exitCode, $"exit {outcome.ExitCode}\n{outcome.Errors}");
        // The message lists what was made. Enumerating a missing directory would throw, hence the
        // second check.
        Assert.False(Directory.Exists(data), string.Join(", ", Directory.Exists(data) ? Directory.EnumerateFileSystemEntries(data) : []));
    }
}
