/*
 * Exercises the settings store against a real temporary directory. Most tests set values through
 * one store and then open a second one on the same directory, or read settings.txt itself, to see
 * what reached the disk. The others damage the file or block its writing and check what is kept
 * and what is logged.
 */
namespace Sproutwerk.Tests.Platform;

public class FileSettingsStoreTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly MemoryLog log = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Settings_survive_a_restart_and_missing_keys_give_the_default()
    {
        var first = new FileSettingsStore(data.Path, log);
        first.SetInt("music", 0);
        first.SetInt("playLogin", 1);
        // A key set twice keeps its last value, so music must come back as 1.
        first.SetInt("music", 1);

        var second = new FileSettingsStore(data.Path, log);

        Assert.Equal((1, 1, 7), (second.GetInt("music"), second.GetInt("playLogin"), second.GetInt("other", 7)));
        Assert.True(second.HasKey("music"));
        Assert.False(second.HasKey("other"));
        // No temporary file may be left beside the settings.
        Assert.Equal(["settings.txt"], data.FileNames);
    }

    /// <summary>A window's place is five settings: they are written together, and a place that did not move writes nothing.</summary>
    [Fact]
    public void Several_settings_set_at_once_are_written_together_and_only_when_one_of_them_changed()
    {
        var store = new FileSettingsStore(data.Path, log);
        store.SetInts([("windowX", 10), ("windowY", 20), ("windowWidth", 540)]);
        Assert.Equal(["windowWidth=540", "windowX=10", "windowY=20"], File.ReadAllLines(data.File("settings.txt")).Order());

        // With the file gone, any write would bring it back, so an empty directory proves that
        // setting the same values wrote nothing.
        File.Delete(data.File("settings.txt"));
        store.SetInts([("windowX", 10), ("windowY", 20), ("windowWidth", 540)]);

        Assert.Empty(data.FileNames);
    }

    /// <summary>The window's thread keeps its place while the game, made beside it, reads and sets its own settings.</summary>
    [Fact]
    public void Settings_set_and_read_from_several_threads_at_once_are_all_kept()
    {
        var store = new FileSettingsStore(data.Path, log);

        Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, thread =>
        {
            for (var i = 0; i < 50; i++)
            {
                store.SetInt($"t{thread}k{i}", i);
                Assert.Equal(i, store.GetInt($"t{thread}k{i}"));
            }
        });

        var reread = new FileSettingsStore(data.Path, log);
        // Number n stands for thread n / 50 and key n % 50: 137 is t2k37 with the value 37. The
        // default of -1 equals no expected value, so a lost key cannot pass unnoticed.
        Assert.All(Enumerable.Range(0, 200), n => Assert.Equal(n % 50, reread.GetInt($"t{n / 50}k{n % 50}", -1)));
        Assert.DoesNotContain(log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(200_000)]
    public void A_damaged_settings_file_keeps_its_good_lines_and_warns_once_about_the_rest(int badLines)
    {
        // The junk cycles through a line with no equals sign, a value that is not a number and an
        // empty key. Even 200,000 such lines must give a single warning that carries their count.
        var junk = string.Concat(Enumerable.Range(0, badLines).Select(i => (i % 3) switch { 0 => "garbage\n", 1 => "playLogin=x\n", _ => "=5\n" }));
        File.WriteAllText(data.File("settings.txt"), "music=0\n" + junk);

        var store = new FileSettingsStore(data.Path, log);

        // The default differs from the stored 0, which shows that the value was read from the
        // file.
        Assert.Equal(0, store.GetInt("music", 1));
        Assert.False(store.HasKey("playLogin"));
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"{badLines} malformed lines", warning.Message);
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_settings_and_logs_an_error()
    {
        var store = new FileSettingsStore(data.Path, log);
        store.SetInt("music", 1);
        // A directory under the temporary file's name makes the next write fail, while the
        // existing settings.txt stays untouched and readable.
        Directory.CreateDirectory(data.File("settings.txt.tmp"));

        store.SetInt("music", 0);

        Assert.Equal("music=1", File.ReadAllText(data.File("settings.txt")).Trim());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("settings"));
    }
}
