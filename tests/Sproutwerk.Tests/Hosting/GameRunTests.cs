/*
 * Checks that several game runs in one process stay apart. Each test builds hosts from a save past
 * the start screen and steps or taps them. It then compares the record in memory, the save file
 * and what the static entry points GlobalManager.sav and ClickManager return. Those statics follow
 * the run last entered on the calling thread, so stepping a host also decides which run they
 * reach. The last test uses a bare scene instead of a host, to see what happens when a manager is
 * absent.
 */
namespace Sproutwerk.Tests.Hosting;

/// <summary>Runs in one process share nothing: each host's scene carries its own run, and the static entry points reach the run last entered on their thread.</summary>
public class GameRunTests
{
    private static HeadlessHost StartPastTheStartScreen() =>
        new(new HeadlessOptions { Save = Saves.PastTheStartScreen(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc)) });

    [Fact]
    public void Two_hosts_stepped_in_turn_keep_their_records_and_their_save_files_apart()
    {
        // Both hosts start with 50 cash and 50 oxygen. Five taps on Coin bring a to 55 cash, two
        // on Tree bring b to 52 oxygen, and the untouched balance of each stays at 50, which shows
        // that no tap crossed over.
        using var a = StartPastTheStartScreen();
        using var b = StartPastTheStartScreen();
        a.Step();
        b.Step();

        for (var i = 0; i < 5; i++)
        {
            a.Tap("Coin");
            b.Step();
        }
        b.Tap("Tree", 2);
        b.Step();

        // Read before any save: each record already holds its own counters' balances.
        Assert.Equal((55L, 50L), (a.Run.Record.w1Cash, a.Run.Record.w1O2));
        Assert.Equal((50L, 52L), (b.Run.Record.w1Cash, b.Run.Record.w1O2));
        // The click totals and the files are compared only after both runs have quit. Quitting a
        // comes after b was the last to step, so a must still save its own record and not the one
        // the statics reach.
        a.Quit();
        b.Quit();

        Assert.Equal((5L, 0L), (a.Run.Record.totalCashClicks, a.Run.Record.totalO2Clicks));
        Assert.Equal((0L, 2L), (b.Run.Record.totalCashClicks, b.Run.Record.totalO2Clicks));
        var (savedA, savedB) = (Saves.Read(a.DataDirectory), Saves.Read(b.DataDirectory));
        Assert.Equal((5L, 0L, 55L), (savedA.totalCashClicks, savedA.totalO2Clicks, savedA.w1Cash));
        Assert.Equal((0L, 2L, 50L), (savedB.totalCashClicks, savedB.totalO2Clicks, savedB.w1Cash));
    }

    [Fact]
    public void The_static_entry_points_reach_the_run_last_entered_on_this_thread()
    {
        using var a = StartPastTheStartScreen();
        using var b = StartPastTheStartScreen();

        a.Step();
        Assert.Same(a.Run.Record, GlobalManager.sav);
        Assert.Same(a.Run.Counter(Currencies.Cash), ClickManager.GetInstance("Cash"));

        // Stepping b makes it the current run of this thread, so the same static calls now give
        // b's objects.
        b.Step();
        Assert.Same(b.Run.Record, GlobalManager.sav);
        Assert.Same(b.Run.Counter(Currencies.Cash), ClickManager.Instance);
        Assert.NotSame(a.Run.Counter(Currencies.Cash), b.Run.Counter(Currencies.Cash));
    }

    [Fact]
    public void A_run_entered_on_one_thread_is_not_reached_from_another()
    {
        using var host = StartPastTheStartScreen();
        host.Step();
        Exception? seenElsewhere = null;

        // The exception is caught inside the thread, because one that escaped a thread's body
        // would end the test process.
        var other = new Thread(() => seenElsewhere = Record.Exception(() => GlobalManager.sav));
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(30)));

        Assert.IsType<InvalidOperationException>(seenElsewhere);
        Assert.Same(host.Run.Record, GlobalManager.sav);
    }

    [Fact]
    public void Two_hosts_played_on_two_threads_at_once_keep_their_saves_apart()
    {
        var taps = new[] { 3, 8 };
        var saved = new Saving?[taps.Length];
        // The barrier holds both threads until each has built its host, so that the taps overlap
        // instead of running one after the other.
        var ready = new Barrier(taps.Length);
        var players = taps.Select((count, index) => new Thread(() =>
        {
            using var host = StartPastTheStartScreen();
            ready.SignalAndWait(TimeSpan.FromSeconds(30));
            for (var i = 0; i < count; i++)
            {
                host.Tap("Coin");
                host.StepFrames(3);
            }
            host.Quit();
            // Each thread writes only the slot of its own index, and the slots are read after the
            // joins, so no lock is needed.
            saved[index] = Saves.Read(host.DataDirectory);
        })).ToList();

        players.ForEach(player => player.Start());
        Assert.All(players, player => Assert.True(player.Join(TimeSpan.FromSeconds(60))));

        // Starting from 50 cash, 3 and 8 taps give 53 and 58.
        Assert.Equal([3L, 8L], saved.Select(save => save!.totalCashClicks));
        Assert.Equal([53L, 58L], saved.Select(save => save!.w1Cash));
    }

    [Fact]
    public void A_manager_the_scene_lacks_stops_a_test_run_with_its_name_and_is_made_nowhere()
    {
        using var data = new TemporaryDirectory();
        var scene = TestScenes.Empty();
        var run = TestScenes.StartRun(scene, data.Path);
        scene.Begin();

        var fault = Assert.Throws<InvalidOperationException>(() => PlayerSignIn.In(run));

        // The message must carry the type's name, and the scene must stay without roots: the
        // lookup may not create the manager it failed to find.
        Assert.Contains(nameof(PlayerSignIn), fault.Message);
        Assert.Empty(scene.Roots);
    }
}
