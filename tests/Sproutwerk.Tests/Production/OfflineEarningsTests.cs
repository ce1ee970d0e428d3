/*
 * Checks the payment for time away, from the saved exit time to the balances. The seconds beyond a
 * grace of 300 are capped at the offline hours of each line, and a tenth of rate times seconds is
 * paid. The money rate is first cut down to the oxygen rate, and oxygen is paid only on what the
 * money rate leaves over. Return and ReturnFrom start a run from such a save; the tests then
 * collect through the panel's button, through Escape, or by calling collectOfflineClickBonus with
 * a multiplier.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

/// <summary>Coming back after time away: the welcome-back panel and what it pays.</summary>
public class OfflineEarningsTests : HeadlessSceneTest
{
    private static readonly DateTime Now = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>A returning player whose producers make the given rates (through the first item of each line).</summary>
    private HeadlessHost Return(TimeSpan away, int cashRate, int o2Rate, int cashHours, int o2Hours, int tutorial = 1) =>
        ReturnFrom(Now - away, TimeSpan.Zero, cashRate, o2Rate, cashHours, o2Hours, tutorial);

    /// <summary>A returning player with the exit time as the save holds it, on a computer whose local time is that far from UTC.</summary>
    private HeadlessHost ReturnFrom(DateTime exit, TimeSpan localOffset, int cashRate, int o2Rate, int cashHours, int o2Hours, int tutorial = 1) =>
        Start(s =>
        {
            s.startAccept = 1;
            s.startTutorial = tutorial;
            s.w1Cash = 0;
            s.w1O2 = 0;
            // One level of the first item adds exactly 1 to its line's rate, so the wanted rate
            // can be written as a level.
            s.w1Cash1Level = cashRate;
            s.w1Tree1Level = o2Rate;
            s.w1CashOffLevel = cashHours;
            s.w1TreeOffLevel = o2Hours;
            s.lastExitDateTime = exit;
        }, new HeadlessOptions { StartUtc = Now, LocalOffset = localOffset });

    private bool PanelShown => host!.Scene.Find("DialogLayer/OfflineClickerPanel")!.ActiveSelf;

    /// <summary>The amount a whole number shown with "." between groups of three digits stands for.</summary>
    private static long Amount(string shown) => long.Parse(shown.Replace(".", ""), System.Globalization.CultureInfo.InvariantCulture);

    private string Label(string name) => Assert.Single(host!.Scene.FindAll(name)).GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// First row: 3600 - 300 = 3300 seconds at 50 pay 16,500. Second row: 500 is cut to 200, so
    /// 35,700 seconds pay 714,000 and no oxygen rate is left. Third row: 172,500 seconds are capped
    /// at 3600, and oxygen gets (30 - 10) * 3600 / 10 = 7,200. The grace comes off before the cap;
    /// the other way round the third row would pay for 3300 seconds.
    /// </summary>
    public static TheoryData<string, double, int, int, int, int, string, string> Returns => new()
    {
        { "an hour, no oxygen hours", 3600, 50, 200, 2, 0, "16.500", "0" },
        { "ten hours, money beyond the oxygen", 36000, 500, 200, 24, 24, "714.000", "0" },
        { "two days, an hour each", 172800, 10, 30, 1, 1, "3.600", "7.200" },
        { "just over the grace", 301, 100, 300, 1, 1, "10", "20" },
        { "half a second rounds to even", 300 + 10.5, 1, 0 + 3, 1, 1, "1", "2" },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Time_away_past_five_minutes_pays_a_tenth_of_the_rates_within_the_offline_hours(string _, double secondsAway, int cashRate, int o2Rate, int cashHours, int o2Hours, string cash, string o2)
    {
        Return(TimeSpan.FromSeconds(secondsAway), cashRate, o2Rate, cashHours, o2Hours);

        Assert.True(PanelShown);
        Assert.Equal((cash, o2), (Label("OffCashEarnField"), Label("OffO2EarnField")));

        host!.Tap("CollectOfflineButton");

        Assert.False(PanelShown);
        Assert.Equal(Amount(cash), ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(Amount(o2), ClickManager.GetInstance("O2").Clicks);
        Assert.Equal(ClickManager.GetInstance("Cash").Clicks, GlobalManager.sav.totalCashCollected);
    }

    [Fact]
    public void Escape_on_the_welcome_back_dialog_collects_once_as_its_button_does()
    {
        Return(TimeSpan.FromHours(1), 50, 200, 2, 0);
        Assert.True(PanelShown);

        // Both presses are queued before the step; a second collection would show as 33,000.
        host!.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        host.Step();

        Assert.False(PanelShown);
        Assert.Equal(16_500, ClickManager.GetInstance("Cash").Clicks);
    }

    /// <summary>
    /// A local DateTime carries no offset of its own, so the host must be given the same offset as
    /// is used here. The rows for -8 and 9 expect the same payment, which a conversion by the
    /// machine's own zone could not give for both.
    /// </summary>
    private static DateTime Local(DateTime utc, int offsetHours) => DateTime.SpecifyKind(utc.AddHours(offsetHours), DateTimeKind.Local);

    /// <summary>
    /// An exit without a kind counts as UTC: read as local time at +2 it would lie three hours back
    /// and pay two capped hours, 36,000. In the 64-bit row 1,000,000,000 * 18,000,000,000 is past
    /// the range, but its tenth fits. A negative money level leaves oxygen its whole rate, 200 *
    /// 3300 / 10 = 66,000. With negative offline hours the money rate still takes its 50 from the
    /// oxygen, so (200 - 50) * 3300 / 10 = 49,500.
    /// </summary>
    public static TheoryData<string, DateTime, int, int, int, int, int, int, long, long> HandMadeReturns => new()
    {
        { "an hour away in Los Angeles, the exit saved as local time", Local(Now.AddHours(-1), -8), -8, 50, 200, 2, 0, 1, 16_500, 0 },
        { "an hour away in Tokyo, the exit saved as local time", Local(Now.AddHours(-1), 9), 9, 50, 200, 2, 0, 1, 16_500, 0 },
        { "an hour away, the exit saved with no kind", DateTime.SpecifyKind(Now.AddHours(-1), DateTimeKind.Unspecified), 2, 50, 200, 2, 0, 1, 16_500, 0 },
        { "a local zeroed exit time east of Greenwich", DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Local), 9, 10, 30, 1, 1, 1, 3_600, 7_200 },
        { "rate times seconds past the 64-bit range, a tenth of it within", Now.AddSeconds(-20_000_000_300), 0, 1_000_000_000, 2_000_000_000, 5_000_000, int.MaxValue, 1, 1_800_000_000_000_000_000, 2_000_000_000_000_000_000 },
        { "a zeroed exit time and levels no purchase reaches, doubled", DateTime.MinValue, 0, 2_000_000_000, 2_000_000_001, int.MaxValue, 1, 2, long.MaxValue, 720 },
        { "a negative money level pays no money and takes no oxygen", Now.AddHours(-1), 0, -1000, 200, 1, 1, 1, 0, 66_000 },
        { "negative offline hours pay nothing", Now.AddHours(-1), 0, 50, 200, -5, 1, 1, 0, 49_500 },
    };

    [Theory]
    [MemberData(nameof(HandMadeReturns))]
    public void Hand_made_saves_pay_from_the_exit_in_UTC_never_below_zero_and_at_most_the_largest_amount(
        string _, DateTime exit, int offsetHours, int cashRate, int o2Rate, int cashHours, int o2Hours, int multiplier, long cash, long o2)
    {
        ReturnFrom(exit, TimeSpan.FromHours(offsetHours), cashRate, o2Rate, cashHours, o2Hours);
        Assert.True(PanelShown);

        host!.Object("AcceptStartManager").GetComponent<AcceptStartManager>()!.collectOfflineClickBonus(multiplier);

        Assert.Equal((cash, o2), (ClickManager.GetInstance("Cash").Clicks, ClickManager.GetInstance("O2").Clicks));
    }

    [Fact]
    public void Money_beyond_the_oxygen_rate_is_logged_as_cut_down()
    {
        Return(TimeSpan.FromHours(10), 500, 200, 24, 24);

        Assert.True(host!.Log.Contains(LogLevel.Info, "Cash BaseCR verkleinert"));
        // The 36,000 seconds away less the 300 of grace.
        Assert.True(host.Log.Contains(LogLevel.Info, "Sekunden: 35700"));
    }

    /// <summary>
    /// Three ways to be offered nothing: 200 seconds is within the grace, -3600 puts the exit an
    /// hour into the future, and the last is a full day away with the tutorial still at 0.
    /// </summary>
    [Theory]
    [InlineData(200.0, 1)]
    [InlineData(-3600.0, 1)]
    [InlineData(86400.0, 0)]
    public void No_panel_within_the_grace_for_a_clock_set_back_or_before_the_tutorial_is_done(double secondsAway, int tutorial)
    {
        Return(TimeSpan.FromSeconds(secondsAway), 10, 30, 24, 24, tutorial);
        host!.RunSeconds(2);

        Assert.False(PanelShown);
        Assert.Equal(0, ClickManager.GetInstance("Cash").Clicks);
    }

    [Theory]
    [InlineData(300.0, false)]
    [InlineData(300.001, true)]
    public void Exactly_five_minutes_away_is_still_within_the_grace(double secondsAway, bool offered)
    {
        Return(TimeSpan.Zero, 10, 30, 24, 24);
        // The run starts with no time away, and the exit is then set from the current clock, which
        // the start may already have moved past Now. A thousandth of a second over the grace is
        // enough, although it rounds to no whole second.
        GlobalManager.sav.lastExitDateTime = host!.Clock.UtcNow - TimeSpan.FromSeconds(secondsAway);

        var start = host.Object("AcceptStartManager").GetComponent<AcceptStartManager>()!;

        Assert.Equal(offered, start.OfflineClickBonusVerfuegbar());
    }

    [Fact]
    public void Without_oxygen_production_nothing_is_offered()
    {
        Return(TimeSpan.FromHours(5), 100, 0, 24, 24);
        host!.RunSeconds(1);

        // The money rate is cut down to the oxygen rate, here 0, so five hours at 100 come to
        // nothing.
        Assert.False(PanelShown);
        Assert.Equal(("0", "Not enough O2 production!"), (Label("OffCashEarnField"), Label("OffO2EarnField")));
        Assert.Equal(0, ClickManager.GetInstance("Cash").Clicks);
    }

    [Fact]
    public void A_doubled_payment_pays_twice_what_the_labels_show()
    {
        Return(TimeSpan.FromHours(1), 50, 200, 2, 2);
        var start = host!.Object("AcceptStartManager").GetComponent<AcceptStartManager>()!;

        start.collectOfflineClickBonus(2);

        // The labels keep the single amounts; the multiplier changes only what is paid, 2 * 16,500
        // and 2 * 49,500.
        Assert.Equal(("16.500", "49.500"), (Label("OffCashEarnField"), Label("OffO2EarnField")));
        Assert.Equal((33000L, 99000L), (ClickManager.GetInstance("Cash").Clicks, ClickManager.GetInstance("O2").Clicks));
        Assert.False(PanelShown);
    }

    [Fact]
    public void The_earnings_are_offered_after_each_absence_and_the_exit_time_is_logged_only_when_it_changes()
    {
        Return(TimeSpan.FromSeconds(200), 50, 200, 2, 2);
        host!.RunSeconds(3);
        // The 200 seconds are within the grace, so nothing is offered yet, and three seconds of
        // frames log the same exit time once.
        Assert.Single(host.Log.Entries, e => e.Message.StartsWith("Last Close Time: "));

        host.RunSeconds(3);
        host.SpendTimeAway(TimeSpan.FromMinutes(30));
        host.Step();

        Assert.True(PanelShown);
        host.Tap("CollectOfflineButton");
        host.RunSeconds(1);
        Assert.False(PanelShown);
        host.SpendTimeAway(TimeSpan.FromHours(2));
        host.RunSeconds(1);
        Assert.True(PanelShown);
        // One entry from the start and at most one for each of the two absences.
        Assert.InRange(host.Log.Entries.Count(e => e.Message.StartsWith("Last Close Time: ")), 2, 3);
    }
}
