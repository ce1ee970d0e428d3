namespace Sproutwerk.Tests.Desktop;

/// <summary>Two copies of the program started on one data directory.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    private string LogText => File.ReadAllText(data.File("game.log"));

    [Fact]
    public void A_second_copy_on_the_same_data_directory_says_so_in_one_line_and_exits_with_1_touching_nothing()
    {
        using var first = DesktopProgram.Start(["--headless", "--seconds", "1000000", "--data-dir", data.Path]);
        first.WaitUntilStarted(data.Path);
        // The first copy's first saves make the save and the backups folder; the names are compared after them.
        first.WaitUntil(() => File.Exists(data.File(SaveFile.FileName)) && Directory.Exists(data.File(SaveBackups.FolderName)), "it saved and kept a backup");
        var namesBefore = LastingFileNames();

        var second = DesktopProgram.Run(["--headless", "--seconds", "5", "--data-dir", data.Path]);

        Assert.Equal(1, second.ExitCode);
        var lines = second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal([$"Sproutwerk is already running with the data directory {data.Path}."], lines);
        Assert.Equal("", second.Output);
        Assert.False(first.HasExited, "the first copy plays on");
        Assert.Single(LogText.Split('\n'), line => line.Contains("Started with the data directory"));
        Assert.Equal(namesBefore, LastingFileNames());
    }

    /// <summary>The files of the data directory, leaving out the save's temporary file that the first copy writes and renames.</summary>
    private List<string> LastingFileNames() => data.FileNames.Where(name => !name.EndsWith(".tmp", StringComparison.Ordinal)).Order().ToList();
}
