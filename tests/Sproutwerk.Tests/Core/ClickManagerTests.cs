using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Core;

[Collection(GameStateCollection.Name)]
public class ClickManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static ClickManager Counter(string name, long balance)
    {
        var counter = ClickManager.GetInstance(name);
        counter.ReduceClicks(counter.Clicks - balance);
        return counter;
    }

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

        cash.ReduceClicks(100);
        Assert.Equal(-40, cash.Clicks);
    }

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
        first.AddClicks(1, true);
        Assert.Equal(1, GlobalManager.sav.totalO2Collected);
    }
}

/// <summary>Main-instance lookup in scenes without the usual counters.</summary>
[Collection(GameStateCollection.Name)]
public class MainInstanceTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly MemoryLog log = new();

    public void Dispose() => data.Dispose();

    private Scene NewRun()
    {
        var scene = TestScenes.Empty(log);
        TestScenes.StartRun(scene, data.Path);
        return scene;
    }

    private static ClickManager AddCounter(Scene scene, string name, bool main)
    {
        var counter = scene.CreateObject(name).AddComponent<ClickManager>();
        counter.clickName = name;
        counter.isMainClick = main;
        return counter;
    }

    [Fact]
    public void Without_a_marked_counter_a_test_run_stops_at_the_first_use()
    {
        var scene = NewRun();
        AddCounter(scene, "Cash", main: false);
        scene.Begin();

        var fault = Assert.Throws<InvalidOperationException>(() => ClickManager.Instance);

        Assert.Contains("ClickManager", fault.Message);
    }

    [Fact]
    public void Without_a_marked_counter_a_players_run_logs_it_and_a_bare_counter_named_after_the_type_stands_in()
    {
        var scene = TestScenes.Empty(log);
        var run = TestScenes.StartRun(scene, data.Path, strictWiring: false);
        AddCounter(scene, "Cash", main: false);
        scene.Begin();

        var main = ClickManager.In(run);

        Assert.Equal(("ClickManager", "Clicks", 0L), (main.Name, main.ClickName, main.Clicks));
        Assert.Same(main, ClickManager.In(run));
        Assert.Single(log.Entries, e => e == new LogEntry(LogLevel.Error, "The scene holds no main ClickManager."));
    }

    [Fact]
    public void Several_marked_counters_found_at_once_log_an_error_and_the_last_one_wins()
    {
        var scene = NewRun();
        AddCounter(scene, "Cash", main: true);
        AddCounter(scene, "O2", main: true);
        var last = AddCounter(scene, "Dia", main: true);

        var main = ClickManager.Instance;

        Assert.Same(last, main);
        Assert.Equal(2, log.Entries.Count(e => e == new LogEntry(LogLevel.Error, "More than one main manager found for type ClickManager")));
    }

    [Fact]
    public void A_later_marked_counter_removes_itself_when_created()
    {
        var scene = NewRun();
        var first = AddCounter(scene, "Cash", main: true);
        var second = AddCounter(scene, "O2", main: true);
        scene.Begin();
        scene.Step(0.1f);

        Assert.Same(first, ClickManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_name_label_shows_the_main_counter()
    {
        var scene = NewRun();
        AddCounter(scene, "Cash", main: true);
        var labelObject = scene.CreateObject("Label");
        var text = labelObject.AddComponent(new TextLabel());
        labelObject.AddComponent<ClickLabel_Text>();
        scene.Begin();

        Assert.Equal("Cash", text.Text);
    }

    [Fact]
    public void A_new_run_starts_with_its_own_record_counters_and_main_instance()
    {
        var first = NewRun();
        var oldCash = AddCounter(first, "Cash", main: true);
        first.Begin();
        GlobalManager.sav.w1Cash = 777;
        Assert.Same(oldCash, ClickManager.GetInstance("Cash"));

        var second = NewRun();
        Assert.Equal(new Saving().w1Cash, GlobalManager.sav.w1Cash);
        var newCash = AddCounter(second, "Cash", main: true);
        second.Begin();

        Assert.Same(newCash, ClickManager.GetInstance("Cash"));
        Assert.Same(newCash, ClickManager.Instance);
        Assert.False(newCash.GameObject.IsDestroyed);
    }
}
