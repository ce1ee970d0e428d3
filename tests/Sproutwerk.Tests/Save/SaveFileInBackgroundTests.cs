using System.Diagnostics;

namespace Sproutwerk.Tests.Save;

/// <summary>A save file that writes the game's saves in the background, as the desktop's does.</summary>
public sealed class SaveFileInBackgroundTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();
    private readonly MemoryLog log = new();
    private readonly VirtualClock clock = new(new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc));

    public void Dispose() => directory.Dispose();

    private SaveFile NewSaveFile() => new(directory.Path, log, clock, inBackground: true);

    private static Saving WithCash(long cash) => new() { w1Cash = cash };

    /// <summary>What the file holds, read as another run would (without waiting for the store).</summary>
    private long CashOnDisk() => Saves.Read(directory.Path).w1Cash;

    /// <summary>Waits at most five seconds for what the background does; false when it did not happen.</summary>
    private static bool Within5Seconds(Func<bool> happened)
    {
        var waited = Stopwatch.StartNew();
        while (!happened())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(5)) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    [Fact]
    public void Saves_handed_to_the_background_reach_the_disk_the_newest_last_and_none_is_left_half_written()
    {
        var store = NewSaveFile();

        for (var cash = 1; cash <= 200; cash++) store.SaveSoon(WithCash(cash));

        // The count goes up once the file is in place and its folder flushed.
        Assert.True(Within5Seconds(() => File.Exists(directory.File(SaveFile.FileName)) && CashOnDisk() == 200 && store.Written > 0), "the newest save never reached the disk");
        Assert.InRange(store.Written, 1, 200);
        Assert.Equal([SaveFile.FileName], directory.FileNames);
        Assert.Null(store.Problem);
    }

    /// <summary>
    /// A save written at once (leaving, quitting) is newer than any still waiting for the background: those are
    /// dropped, never written over it; and loading first writes or waits for what the background holds.
    /// </summary>
    [Fact]
    public void A_save_written_at_once_is_never_overwritten_by_an_older_one_still_waiting_for_the_background()
    {
        var store = NewSaveFile();
        for (var cash = 1; cash <= 200; cash++) store.SaveSoon(WithCash(cash));

        Assert.True(store.Save(WithCash(999)));

        Assert.Equal(999, store.Load().w1Cash);
        Assert.Equal(999, CashOnDisk());
    }

    [Fact]
    public void Loading_waits_for_the_save_the_background_is_still_to_write()
    {
        var store = NewSaveFile();
        store.Save(WithCash(1));

        store.SaveSoon(WithCash(2));

        Assert.Equal(2, store.Load().w1Cash);
    }

    [Fact]
    public void A_background_save_that_fails_shows_the_problem_and_logs_it_and_the_last_good_save_stays()
    {
        var store = NewSaveFile();
        Assert.True(store.Save(WithCash(7)));
        Directory.CreateDirectory(directory.File(SaveFile.FileName + ".tmp"));

        store.SaveSoon(WithCash(8));

        Assert.True(Within5Seconds(() => store.Problem != null), "the failed save showed no problem");
        Assert.Contains(log.Entries.ToList(), entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("Could not write the save file"));
        Assert.Equal(7, CashOnDisk());
    }
}
