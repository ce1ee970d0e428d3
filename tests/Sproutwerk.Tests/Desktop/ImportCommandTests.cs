/*
 * Runs the program with --import on a save made in a second directory, and checks what it prints
 * and what the data directory holds afterwards. The game's own cash of 777 is the marker: where it
 * turns up tells whether the old save is still in place or has moved to the backups.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

/// <summary>Importing a save from the command line: the summary, the replacement only with --yes, and a file refused.</summary>
public class ImportCommandTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly TemporaryDirectory elsewhere = new();

    public void Dispose()
    {
        data.Dispose();
        elsewhere.Dispose();
    }

    private string ImportedSave()
    {
        // The two levels, 40 and 2, are what the summary adds up to 42.
        Saves.Write(elsewhere.Path, s => { (s.w1Cash, s.w1O2, s.dias) = (1_234_567, 89, 3); (s.w1Cash1Level, s.w1Tree2Level) = (40, 2); });
        return elsewhere.File(SaveFile.FileName);
    }

    [Fact]
    public void The_summary_is_printed_and_only_yes_replaces_the_game_keeping_the_old_one_in_the_backups()
    {
        Saves.Write(data.Path, s => s.w1Cash = 777);
        var file = ImportedSave();

        var look = DesktopProgram.Run(["--import", file, "--data-dir", data.Path]);
        Assert.True(look.ExitCode == 0, look.Errors);
        Assert.Contains("Cash 1.234.567 · O2 89 · Dia 3", look.Output);
        Assert.Contains("Item levels: 42", look.Output);
        Assert.Contains("--yes", look.Output);
        // Without --yes the command only looks, so the game must still be the old one.
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);

        var replace = DesktopProgram.Run(["--import", file, "--yes", "--data-dir", data.Path]);
        Assert.True(replace.ExitCode == 0, replace.Errors);
        Assert.Equal(1_234_567, Saves.Read(data.Path).w1Cash);
        // Exactly one backup after two runs: the look made none.
        var kept = Assert.Single(new SaveFile(data.Path, new MemoryLog(), new SystemClock()).Backups.List());
        Assert.Equal(777, kept.Summary!.Cash);
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 255 })]
    [InlineData(new byte[0])]
    public void A_file_that_is_not_a_save_is_refused_and_changes_nothing(byte[] content)
    {
        Saves.Write(data.Path, s => s.w1Cash = 777);
        var file = elsewhere.File("holiday.jpg");
        File.WriteAllBytes(file, content);

        // With --yes given, the refusal can only come from the file itself.
        var outcome = DesktopProgram.Run(["--import", file, "--yes", "--data-dir", data.Path]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("does not read as a Sproutwerk save", outcome.Errors);
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);
        // The refusal comes before the backup step, so not even the folder is made.
        Assert.False(Directory.Exists(Path.Combine(data.Path, SaveBackups.FolderName)));
    }
}
