/*
 * Drives whole sessions against a save file in a temporary directory and checks when the exit time
 * and the record are stored. A session starts from a prepared save or none, runs on the host's own
 * clock, and goes to the background or quits, after which the file is read back. The exit time in
 * the record is refreshed by a timer, so a save usually holds the last tick and not the moment of
 * leaving. Hosts must be disposed before another one opens the same directory.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Core;

public class GlobalManagerTests : IDisposable
{
    /// <summary>
    /// A date unlike the host's clock, so a test can tell whether the loaded value is still in
    /// place.
    /// </summary>
    private static readonly DateTime LoadedExit = new(2026, 12, 1, 8, 30, 0, DateTimeKind.Utc);
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    private HeadlessHost StartWithSave() => Runs.PastTheStartScreen(s => s.lastExitDateTime = LoadedExit, InData, frames: 0);

    private HeadlessOptions InData => new() { DataDirectory = data.Path };

    [Fact]
    public void The_exit_time_is_first_stored_about_five_seconds_in_then_every_minute()
    {
        using var host = StartWithSave();
        var start = host.Clock.UtcNow;

        host.RunSeconds(4.9);
        Assert.Equal(LoadedExit, GlobalManager.sav.lastExitDateTime);

        host.RunSeconds(0.2);
        var firstTick = GlobalManager.sav.lastExitDateTime;
        Assert.InRange((firstTick - start).TotalSeconds, 4.95, 5.1);
        // Comparing two DateTime values ignores their kind, so it needs an assertion of its own.
        Assert.Equal(DateTimeKind.Utc, firstTick.Kind);

        // The first tick came at about 5 seconds, so this stops at about 64.9, just short of the
        // next one. The 0.3 seconds below carry the clock past 65.
        host.RunSeconds(59.8);
        Assert.Equal(firstTick, GlobalManager.sav.lastExitDateTime);
        host.RunSeconds(0.3);
        Assert.InRange((GlobalManager.sav.lastExitDateTime - firstTick).TotalSeconds, 59.9, 60.1);
    }

    [Fact]
    public void Going_to_the_background_stores_the_last_tick_not_the_moment_and_returning_writes_nothing()
    {
        using var host = StartWithSave();
        host.RunSeconds(5.1);
        var tick = GlobalManager.sav.lastExitDateTime;
        // Less than a minute after the tick, so no second one has come and the stored time must be
        // some 40 seconds old.
        host.RunSeconds(40);

        host.Session.GoToBackground();
        var written = File.ReadAllBytes(host.SavePath);
        Assert.Equal(tick, Saves.Read(data.Path).lastExitDateTime);

        // Changes the record in memory only, so a write on returning would show as different bytes
        // in the file.
        GlobalManager.sav.totalCashClicks = 77;
        host.Clock.Advance(TimeSpan.FromHours(3));
        host.Session.ReturnFromBackground();
        Assert.Equal(written, File.ReadAllBytes(host.SavePath));
    }

    [Fact]
    public void Game_time_stands_still_in_the_background()
    {
        using var host = StartWithSave();
        host.RunSeconds(1);
        host.Session.GoToBackground();
        var time = host.Scene.Time.Time;

        host.StepFrames(120);

        Assert.Equal(time, host.Scene.Time.Time);
    }

    [Fact]
    public void Leaving_before_the_first_tick_stores_the_current_time_instead_of_the_zero_date()
    {
        using var host = StartWithSave();
        // Two seconds is before the first tick at about five, so there is no tick to store and the
        // present time is taken.
        host.RunSeconds(2);
        var now = host.Clock.UtcNow;

        host.Session.GoToBackground();

        var stored = Saves.Read(data.Path).lastExitDateTime;
        Assert.Equal(now, stored);
        Assert.Equal(DateTimeKind.Utc, stored.Kind);
    }

    [Fact]
    public void Quitting_logs_the_exit_time_saves_and_signs_out()
    {
        using var host = StartWithSave();
        var games = host.Scripted.Games;
        host.RunSeconds(6);
        GlobalManager.sav.totalO2Clicks = 12;

        host.Quit();
        // Quitting again must not sign out a second time, which the count of 1 below checks.
        host.Quit();

        var saved = Saves.Read(data.Path);
        Assert.Equal(12, saved.totalO2Clicks);
        // The expected text is built from the time in the file, so the log and the save have to
        // agree.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Info && e.Message == "QuitDate: " + saved.lastExitDateTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1, games.SignOuts);
    }

    [Fact]
    public void The_save_is_loaded_before_any_counter_reads_it()
    {
        // No frame has run when the counters are read, so the balances must already come from the
        // file. The two frames further down show that the counters do not write other values back.
        using var host = Runs.PastTheStartScreen(s => { s.w1Cash = 1234; s.w1O2 = 77; s.dias = 3; }, InData, frames: 0);

        var cash = ClickManager.GetInstance("Cash");
        Assert.Equal((1234, 1234), (cash.Clicks, cash.TotalClicks));
        Assert.Equal(77, ClickManager.GetInstance("O2").Clicks);
        Assert.Equal(3, ClickManager.GetInstance("Dia").Clicks);
        host.StepFrames(2);
        Assert.Equal(1234, GlobalManager.sav.w1Cash);
    }

    [Fact]
    public void A_first_start_has_fifty_money_fifty_oxygen_no_diamonds_and_a_restart_shows_what_was_saved()
    {
        // The block disposes the first host before the second opens the same directory.
        using (var first = Runs.AsSaved(InData, frames: 2))
        {
            Assert.Equal(["50", "50", "0"], ShownTotals(first));
            ClickManager.GetInstance("Cash").AddClicks(1000, true);
            ClickManager.GetInstance("Dia").AddClicks(2, true);
            first.RunSeconds(3);
            first.Quit();
        }

        using var second = Runs.AsSaved(InData);
        Assert.Equal(["1.050", "50", "2"], ShownTotals(second));
        // The lifetime total holds only the 1000 that was added; the starting 50 is in the balance
        // of 1.050 but was never collected.
        Assert.Equal(1000, GlobalManager.sav.totalCashCollected);
    }

    private static string[] ShownTotals(HeadlessHost host) =>
        new[] { "Cash", "O2", "Dia" }.Select(name => host.Object(name + "Value").GetComponent<TextLabel>()!.Text).ToArray();
}
