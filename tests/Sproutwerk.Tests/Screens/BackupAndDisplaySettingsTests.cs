/*
 * Plays the settings panel through taps in a headless host, then checks the labels on screen
 * against the files written to disk. Each test begins with Start, which starts a game holding the
 * given cash and leaves the settings panel open for the next tap. Backups are read through a
 * separate SaveFile on the same folder, so the checks see what was stored and not what the running
 * game remembers. The clock is moved by hand, since a backup's name carries its date and time down
 * to the second.
 */
namespace Sproutwerk.Tests.Screens;

/// <summary>The settings panel's backups, export, notation, reduced motion and frame-rate controls, as a player uses them.</summary>
public class BackupAndDisplaySettingsTests : HeadlessSceneTest
{
    private void Start(long cash)
    {
        Start(s => s.w1Cash = cash);
        host.Tap("SettingsButton");
    }

    /// <summary>
    /// Builds a new SaveFile at each use. It shares the host's clock, so a backup kept through it
    /// is dated in game time.
    /// </summary>
    private SaveBackups Backups => new SaveFile(data.Path, new MemoryLog(), host.Clock).Backups;

    [Fact]
    public void A_backup_is_restored_from_the_list_after_the_question_and_a_broken_one_offers_no_restore()
    {
        Start(300);
        GlobalManager.Save();
        // Save has already left one backup; a minute later the next one gets a later name and so a
        // place of its own in the list.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Backups.Keep(out _));
        // The list runs newest first: index 0 is the backup just kept, and the older, readable one
        // becomes row 1.
        File.WriteAllText(Backups.List()[0].Path, "damaged");
        ClickManager.GetInstance("Cash").AddClicks(9_700, false);

        host.Tap("BackupsButton");
        Assert.Equal("Broken: this backup cannot be read", Text("Backup0Holds"));
        Assert.False(host.Scene.Find("BackupRestore0")!.ActiveSelf);
        Assert.Equal("Cash 300 · O2 50 · Dia 0", Text("Backup1Holds"));
        Assert.False(host.Scene.Find("Backup2")!.ActiveSelf);

        host.Tap("BackupRestore1");
        Assert.Contains("Your game now is kept as a backup first.", Text("RestoreConfirmText"));
        host.Tap("RestoreConfirmYes");
        host.Step();

        Assert.Equal(300, ClickManager.GetInstance("Cash").Clicks);
        // The newest backup is now the game as it stood before the restore, 300 + 9,700.
        Assert.Equal(10_000, Backups.List()[0].Summary!.Cash);
    }

    [Fact]
    public void A_restore_that_cannot_keep_the_game_now_first_restores_nothing_and_the_question_says_why()
    {
        Start(300);
        GlobalManager.Save();
        ClickManager.GetInstance("Cash").AddClicks(9_700, false);
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        // Something that is no file stands at the name the backup of the game now would take.
        Directory.CreateDirectory(Path.Combine(Backups.Folder, $"savedGame-{host.Clock.UtcNow:yyyyMMdd-HHmmss}.gd"));

        host.Tap("BackupsButton");
        host.Tap("BackupRestore0");
        host.Tap("RestoreConfirmYes");
        host.Step();

        Assert.StartsWith("Your game could not be kept in backups/:\n", Text("RestoreConfirmText"));
        Assert.EndsWith("\nSo it was not replaced.", Text("RestoreConfirmText"));
        Assert.True(host.Scene.Find("RestoreConfirm")!.ActiveInHierarchy);
        Assert.Equal(10_000, ClickManager.GetInstance("Cash").Clicks);
        // The last explicit Save wrote 300, so the attempt stored the current game before its
        // backup failed.
        Assert.Equal(10_000, Saves.Read(data.Path).w1Cash);
        Assert.Single(Backups.List());
    }

    [Fact]
    public void Cancel_on_the_question_restores_nothing()
    {
        Start(300);
        GlobalManager.Save();
        ClickManager.GetInstance("Cash").AddClicks(700, false);
        host.Tap("BackupsButton");
        host.Tap("BackupRestore0");

        host.Tap("RestoreConfirmNo");
        host.Step();

        Assert.Equal(1_000, ClickManager.GetInstance("Cash").Clicks);
        Assert.Single(Backups.List());
    }

    [Fact]
    public void Export_writes_a_copy_of_the_game_as_it_is_under_a_dated_name_and_says_where()
    {
        Start(4_242);
        ClickManager.GetInstance("Cash").AddClicks(8, false);

        host.Tap("ExportButton");
        host.Tap("ExportButton");
        // The result is waited for frame by frame, with a bound of 2,000 turns, so an export that
        // never finishes ends in a failed assertion and not in a hang.
        for (var frame = 0; frame < 2000 && !Text("ExportResult").Contains("-2.gd"); frame++)
        {
            Thread.Sleep(5);
            host.Step();
        }

        var folder = Path.Combine(data.Path, HeadlessHost.ExportsFolderName);
        Assert.Equal("Saved a copy to " + Path.Combine(folder, "Sproutwerk-save-2026-12-23-2.gd"), Text("ExportResult"));
        // The first export still holds 4,242 + 8, so the second tap took the name ending in -2 and
        // did not overwrite it.
        Assert.Equal(4_250, SaveRecordReader.Read(File.ReadAllBytes(Path.Combine(folder, "Sproutwerk-save-2026-12-23.gd"))).w1Cash);
    }

    [Fact]
    public void The_notation_reduced_motion_and_frame_rate_switches_store_their_settings()
    {
        Start(1_234_567);

        host.Tap("NotationShort");
        host.Tap("ReducedMotion");
        host.Tap("LowerFrameRate");

        Assert.Equal("1.23 M", Text("CashValue"));
        Assert.True(Run.Shared<MotionChoice>().Reduced);
        // A fresh store on the same folder reads what was written, apart from the running game's
        // own settings object.
        var stored = new FileSettingsStore(data.Path, new MemoryLog());
        Assert.Equal((1, 1, 1), (stored.GetInt(NotationChoice.SettingKey), stored.GetInt(MotionChoice.SettingKey), stored.GetInt(FrameRateChoice.SettingKey)));
    }
}
