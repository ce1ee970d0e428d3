/*
 * Each test puts an obstacle into the data directory, runs the program briefly and expects exit
 * code 1 with an error naming that directory. The obstacles rely on Linux file features, so on
 * other systems the tests return early and pass without checking anything.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>A data directory the game could never save in is refused at start, before anything in it changes.</summary>
[Collection(FullDeviceCollection.Name)]
public sealed class UnusableDataDirectoryTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    /// <summary>
    /// Set only once the save has been made read-only, so Dispose does not try to change a save
    /// that is a folder or was never created.
    /// </summary>
    private bool saveMadeReadOnly;

    public void Dispose()
    {
        // The immutable flag has to go first, because Linux refuses to delete a file that carries
        // it.
        if (saveMadeReadOnly) SpecialFiles.SetImmutable(SavePath, false);
        data.Dispose();
    }

    private string SavePath => data.File(SaveFile.FileName);

    [Theory]
    [InlineData("a folder at the save path", "is a folder")]
    [InlineData("a read-only save", "is read-only")]
    public void A_save_path_that_can_never_be_written_is_one_clear_line_exit_code_1_and_nothing_changed(string obstacle, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (obstacle == "a read-only save")
        {
            Saves.Write(data.Path, s => s.w1Cash = 1234);
            SpecialFiles.MakeReadOnly(SavePath);
            saveMadeReadOnly = true;
        }
        else
        {
            // Creates the folder at the save path and a child inside it, so the snapshot would
            // also reveal a start that emptied the folder.
            Directory.CreateDirectory(Path.Combine(SavePath, "holiday photos"));
        }
        var before = Snapshot();

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "5", "--data-dir", data.Path]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Equal([$"Sproutwerk: Cannot use the data directory '{data.Path}': the save file {SavePath} {reason}."], outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_start_up_write_probe_that_fails_on_a_full_disk_leaves_no_file_behind()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Every write to /dev/full fails as if the disk were full, so the link makes the probe's
        // write fail although its path can be opened.
        File.CreateSymbolicLink(data.File(".write-test"), "/dev/full");

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "5", "--data-dir", data.Path]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.StartsWith($"Sproutwerk: Cannot use the data directory '{data.Path}': ", outcome.Errors);
        Assert.Empty(data.FileNames);
    }

    /// <summary>Every entry of the data directory with its contents.</summary>
    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(data.Path, "*", SearchOption.AllDirectories).Order()
        .Select(path => File.Exists(path) ? $"{path}: {Convert.ToHexString(File.ReadAllBytes(path))}" : path));
}
