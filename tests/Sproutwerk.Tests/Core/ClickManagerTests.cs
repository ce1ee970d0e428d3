/*
 * Exercises the named counters that hold the balances, through the static lookup that the game
 * code uses and through the run object. The shared host is built with zero frames, so balances
 * change only by the calls a test makes until it steps the host itself. Its default wiring is
 * strict: an unknown name throws. One test therefore builds a second, lenient host to see what
 * happens in play.
 */
namespace Sproutwerk.Tests.Core;

public class ClickManagerTests : IDisposable
{
    private readonly HeadlessHost host = Runs.AsSaved(frames: 0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sets a balance by reducing the counter by the difference, which may be negative: going from
    /// 50 to 100 reduces by -50. This shifts TotalClicks by the same amount, so tests of the total
    /// must read it after this call.
    /// </summary>
    private static ClickManager Counter(string name, long balance)
    {
        var counter = ClickManager.GetInstance(name);
        counter.ReduceClicks(counter.Clicks - balance);
        return counter;
    }

    /// <summary>
    /// The rule is balance &gt;= price with no special case for a free item: at -5 even a price of
    /// 0 is refused, while 0 buys at 0. A refusal leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(-5, 0, false, -5)]
    [InlineData(0, 0, true, 0)]
    public void A_purchase_needs_a_balance_at_least_the_price(long balance, long price, bool bought, long after)
    {
        var cash = Counter("Cash", balance);

        Assert.Equal(bought, cash.Purchase(price));
        Assert.Equal(after, cash.Clicks);
    }

    [Fact]
    public void A_purchase_leaves_the_running_total_and_a_reduction_takes_from_both()
    {
        var cash = Counter("Cash", 100);
        cash.AddClicks(0, false);
        var totalBefore = cash.TotalClicks;

        cash.Purchase(30);
        Assert.Equal((70L, totalBefore), (cash.Clicks, cash.TotalClicks));

        cash.ReduceClicks(10);
        Assert.Equal((60L, totalBefore - 10), (cash.Clicks, cash.TotalClicks));

        // From 60 this lands on -40: unlike Purchase, a reduction has no floor at zero.
        cash.ReduceClicks(100);
        Assert.Equal(-40, cash.Clicks);
    }

    /// <summary>
    /// The flag decides only about the lifetime totals; the balance grows by 5 either way. Diamonds
    /// have no lifetime total, so their counted row expects two zeros.
    /// </summary>
    [Theory]
    [InlineData("Cash", true, 5, 0)]
    [InlineData("Cash", false, 0, 0)]
    [InlineData("O2", true, 0, 5)]
    [InlineData("O2", false, 0, 0)]
    [InlineData("Dia", true, 0, 0)]
    public void Only_counted_additions_of_money_and_oxygen_reach_the_lifetime_totals(string name, bool counted, long cashTotal, long o2Total)
    {
        var counter = ClickManager.GetInstance(name);
        var before = counter.Clicks;

        counter.AddClicks(5, counted);

        Assert.Equal(before + 5, counter.Clicks);
        Assert.Equal((cashTotal, o2Total), (GlobalManager.sav.totalCashCollected, GlobalManager.sav.totalO2Collected));
    }

    [Fact]
    public void An_unknown_name_stops_a_test_run_at_once_and_the_empty_name_gives_the_main_counter()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => ClickManager.GetInstance("Gold"));

        Assert.Contains("'Gold'", fault.Message);
        Assert.Same(ClickManager.Instance, ClickManager.GetInstance(""));
    }

    [Fact]
    public void In_play_an_unknown_name_is_logged_and_neither_pays_nor_charges_any_currency()
    {
        using var play = new HeadlessHost(new HeadlessOptions { StrictWiring = false });
        var run = play.Run;
        var balances = () => Currencies.All.Select(currency => run.Counter(currency).Clicks).ToArray();
        // Cash gets enough to pay the price of 1 below, so a lookup that fell back to Cash would
        // be caught by a successful purchase or a changed balance.
        run.Counter(Currencies.Cash).AddClicks(500, false);
        var before = balances();

        var wrong = run.Counter("Gold");
        wrong.AddClicks(100, true);
        var bought = wrong.Purchase(1);
        wrong.ReduceClicks(50);
        play.Step();

        Assert.False(bought);
        Assert.Equal(0, wrong.Clicks);
        Assert.Equal(before, balances());
        Assert.Equal((0L, 0L), (run.Record.totalCashCollected, run.Record.totalO2Collected));
        Assert.True(play.Log.Contains(LogLevel.Error, "ClickManagers with the clickName 'Gold' could not be found."));
    }

    [Fact]
    public void A_second_counter_with_a_taken_name_removes_itself_and_the_first_keeps_working()
    {
        var first = ClickManager.GetInstance("O2");
        var duplicate = host.Scene.Construct(() =>
        {
            var counter = host.Scene.CreateObject("SecondO2").AddComponent<ClickManager>();
            counter.clickName = "O2";
            counter.isMainClick = false;
            return counter;
        });
        host.StepFrames(2);

        Assert.True(host.Log.Contains(LogLevel.Error, "Multiple ClickManagers with the same clickName defined. Destroying self."));
        Assert.True(duplicate.GameObject.IsDestroyed);
        Assert.Same(first, ClickManager.GetInstance("O2"));
        // A counted addition shows that the surviving counter still reaches the save record after
        // the duplicate is gone.
        first.AddClicks(1, true);
        Assert.Equal(1, GlobalManager.sav.totalO2Collected);
    }
}
