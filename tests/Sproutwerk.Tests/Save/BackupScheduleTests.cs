/*
 * Drives whole runs to check when GlobalManager.Save also keeps a backup, and how a backup
 * replaces the running game. RunSeconds passes time in play and SpendTimeAway time in the
 * background; within a run only the first counts toward the ten minutes. Backups opens the folder
 * afresh at each use, so the tests see what is on disk and not what the run remembers.
 */
namespace Sproutwerk.Tests.Save;

/// <summary>Backups while playing: at most one every ten minutes of play, and restoring one through the settings.</summary>
public class BackupScheduleTests : HeadlessSceneTest
{
    /// <summary>
    /// Ten frames a second keep the long waits cheap: 600 seconds are 6,000 frames.
    /// </summary>
    private void StartWith(long cash) => Start(s => s.w1Cash = cash, new HeadlessOptions { FramesPerSecond = 10 });

    private IReadOnlyList<BackupEntry> Backups => new SaveFile(data.Path, new MemoryLog(), host.Clock).Backups.List();

    [Fact]
    public void The_first_save_of_a_run_keeps_the_save_it_began_from_then_one_every_ten_minutes_of_play()
    {
        StartWith(1234);

        GlobalManager.Save();
        GlobalManager.Save();
        Assert.Equal([1234L], Backups.Select(b => b.Summary!.Cash));

        host.RunSeconds(590);
        GlobalManager.Save();
        Assert.Single(Backups);
        // 590 seconds were short of the ten minutes; these make it 605.
        host.RunSeconds(15);
        GlobalManager.Save();
        Assert.Equal(2, Backups.Count);
    }

    [Fact]
    public void A_backup_that_fails_waits_its_ten_minutes_as_one_that_worked()
    {
        StartWith(1234);
        // A file under the folder's name makes the backup fail, while the save itself still goes
        // through.
        File.WriteAllText(Path.Combine(data.Path, SaveBackups.FolderName), "a file where the folder belongs");
        int Failures() => host.Log.Entries.Count(e => e.Message.StartsWith("Could not keep a backup", StringComparison.Ordinal));

        for (var i = 0; i < 5; i++)
        {
            GlobalManager.Save();
            host.RunSeconds(60);
        }
        // The five saves came about a minute apart, all within the wait that the first failure
        // began.
        Assert.Equal(1, Failures());

        host.RunSeconds(600);
        GlobalManager.Save();
        Assert.Equal(2, Failures());
        Assert.Equal(1234, Saves.Read(data.Path).w1Cash);
    }

    [Fact]
    public void Time_in_the_background_is_not_play_and_a_new_run_keeps_none_within_ten_minutes_of_the_last()
    {
        StartWith(10);
        GlobalManager.Save();
        host.SpendTimeAway(TimeSpan.FromHours(3));
        GlobalManager.Save();
        Assert.Single(Backups);

        host.Quit();
        // The new run starts five minutes after the backup was taken, so the age of that backup
        // has to hold back its first save.
        StartAsSaved(new HeadlessOptions { StartUtc = Backups[0].TakenUtc.AddMinutes(5) });
        GlobalManager.Save();

        Assert.Single(Backups);
    }

    [Fact]
    public void Restoring_a_backup_keeps_the_game_being_replaced_first_and_starts_a_run_from_the_backup()
    {
        StartWith(500);
        GlobalManager.Save();
        ClickManager.GetInstance("Cash").AddClicks(99_500, false);
        host.Step();
        var backup = Backups.Single();

        SaveReplacement.For(Run).Request(SaveFileReading.TryRead(backup.Path, out _)!, "the backup");
        host.Step();

        Assert.Equal(500, ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(500, Saves.Read(data.Path).w1Cash);
        // Newest first. The game with 100,000 was kept although the last backup was only moments
        // old, so a replacement does not wait for the ten minutes.
        Assert.Equal([100_000L, 500L], Backups.Select(b => b.Summary!.Cash));
        Assert.Null(SaveReplacement.For(Run).Pending);
        host.RunSeconds(1);
        Assert.Equal("500", host.Object("CashValue").GetComponent<Sproutwerk.Engine.TextLabel>()!.Text);
    }
}
