namespace Sproutwerk.Tests.Hosting;

/// <summary>
/// A computer that sleeps with the game in front, long frames, and a wall clock set back: the game is paid for a
/// sleep as for time away, never runs a burst of game time, and comes to no harm from a clock that goes backwards.
/// </summary>
public class ClockJumpTests : HeadlessSceneTest
{
    private static readonly DateTime Now = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A player past the tutorial whose producers make 50 money and 200 oxygen per ten seconds, with an hour of offline money.</summary>
    public ClockJumpTests()
    {
        Start(s =>
        {
            (s.w1Cash, s.w1O2) = (0, 0);
            (s.w1Cash1Level, s.w1Tree1Level, s.w1CashOffLevel) = (50, 200, 1);
            s.lastExitDateTime = Now;
        }, new HeadlessOptions { StartUtc = Now }, frames: 0);
        host.RunSeconds(10);
    }

    private bool PanelShown => host.Scene.Find("DialogLayer/OfflineClickerPanel")!.ActiveSelf;

    private long Cash => ClickManager.GetInstance("Cash").Clicks;

    private void Play(string script, int frames)
    {
        var player = new ScriptPlayer(InputScript.Parse(script), host.Session, host.Clock);
        for (var i = 0; i < frames; i++)
        {
            player.BeforeFrame();
            host.Step();
        }
    }

    [Fact]
    public void A_sleep_in_front_pays_the_time_away_once_and_saves_as_going_to_the_background_does()
    {
        var tick = GlobalManager.sav.lastExitDateTime;
        var before = Cash;

        Play("10.5 sleep 3600", 60);

        Assert.True(PanelShown);
        Assert.Equal(tick, Saves.Read(data.Path).lastExitDateTime);
        host.Tap("CollectOfflineButton");
        host.RunSeconds(2);
        var paid = Cash - before;
        // An hour less the grace, measured from the last minute tick 5 s into the run: 3305.5 s of 5 money a second.
        Assert.InRange(paid, 16_500, 16_600);
        Assert.False(PanelShown);
        Assert.Single(host.Log.Entries, e => e.Message.StartsWith("Sekunden: "));
    }

    public static TheoryData<string> WaysAway => new() { "sleep", "background" };

    [Theory]
    [MemberData(nameof(WaysAway))]
    public void An_absence_that_ends_in_the_frame_of_the_minute_tick_is_paid_as_well(string away)
    {
        var manager = host.Scene.FindObjectsOfType<GlobalManager>().Single();
        while (manager.saveEndTimeCounter + host.FrameLength < 60f) host.Step();
        var before = Cash;

        Play($"{host.Scene.Time.TimeAsDouble.ToString(System.Globalization.CultureInfo.InvariantCulture)} {away} 3600", 1);

        Assert.Equal(0f, manager.saveEndTimeCounter);
        Assert.Equal(host.Clock.UtcNow, GlobalManager.sav.lastExitDateTime);
        Assert.True(PanelShown);
        host.Tap("CollectOfflineButton");
        // An hour less the grace, from the last minute tick just under a minute before: about 3359 s of 5 money a second.
        Assert.InRange(Cash - before, 16_750, 16_850);
    }

    [Fact]
    public void Every_absence_past_the_grace_is_paid_not_only_the_first_of_the_run()
    {
        host.SpendTimeAway(TimeSpan.FromMinutes(30));
        host.Step();
        host.Tap("CollectOfflineButton");
        var afterFirst = Cash;

        host.SpendTimeAway(TimeSpan.FromHours(2));
        host.Step();

        Assert.True(PanelShown);
        host.Tap("CollectOfflineButton");
        // The second absence is capped by the one offline hour: 3600 s of 5 money a second.
        Assert.InRange(Cash - afterFirst, 18_000, 18_100);
    }

    [Fact]
    public void Earnings_not_collected_before_leaving_again_are_added_to_the_next_absence()
    {
        host.SpendTimeAway(TimeSpan.FromMinutes(30));
        host.Step();
        var first = host.Object("AcceptStartManager").GetComponent<AcceptStartManager>()!.OffBonusCash;

        host.SpendTimeAway(TimeSpan.FromMinutes(20));
        host.Step();
        host.Tap("CollectOfflineButton");

        Assert.True(first > 0);
        Assert.InRange(Cash, first + 4_500, first + 4_600);
    }

    [Theory]
    [InlineData(200.0)]
    [InlineData(-86_400.0)]
    public void A_short_jump_or_a_clock_set_back_pays_nothing_and_the_game_plays_on(double seconds)
    {
        var time = host.Scene.Time.TimeAsDouble;

        host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        host.RunSeconds(70);

        Assert.False(PanelShown);
        Assert.Equal(time + 70, host.Scene.Time.TimeAsDouble, 1);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("Sekunden: "));
        Assert.Equal(host.Clock.UtcNow.AddSeconds(-15), GlobalManager.sav.lastExitDateTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_long_frame_advances_game_time_by_a_quarter_of_a_second_with_no_burst_of_ticks()
    {
        var oxygen = ClickManager.GetInstance("O2");
        var time = host.Scene.Time.TimeAsDouble;
        var balloon = host.Object("BalloonManager").GetComponent<BalloonManager>()!.timer;
        var made = oxygen.TotalClicks;

        host.Session.Step(30f);

        Assert.Equal(time + 0.25, host.Scene.Time.TimeAsDouble, 5);
        Assert.Equal(balloon + 0.25f, host.Object("BalloonManager").GetComponent<BalloonManager>()!.timer, 3);
        Assert.InRange(oxygen.TotalClicks - made, 0, 200);
    }
}
