using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

/// <summary>Buying ×1, ×10, ×100 or Max levels at once, chosen above the item lists.</summary>
[Collection(GameStateCollection.Name)]
public class BuyAmountTests : HeadlessSceneTest
{
    private void Start(Action<Saving> save) => base.Start(s => { s.w1O2 = 1_000_000; save(s); });

    private BaseUpgrade Item(string name) => host.Scene.Find(name)!.GetComponent<BaseUpgrade>()!;

    private long Cash => ClickManager.GetInstance("Cash").Clicks;

    /// <summary>What the item's next levels cost one after the other, each at the single price of its level.</summary>
    private long SumOfPrices(string name, int levels)
    {
        var item = Item(name);
        long sum = 0;
        for (var level = item.Count; level < item.Count + levels; level++) sum += item.UpgradeCost(level);
        return sum;
    }

    private void Choose(string segment)
    {
        host.Tap(segment);
        host.Step();
    }

    private List<long> RecordUpgrades(string name)
    {
        var levels = new List<long>();
        Item(name).Upgraded += (_, e) => levels.Add(e.NewCount);
        return levels;
    }

    [Fact]
    public void Ten_on_an_item_three_levels_below_its_cap_buys_the_three_for_the_sum_of_their_prices()
    {
        Start(s => { s.w1CashOffLevel = 21; s.w1Cash = 100_000_000_000; });
        var total = SumOfPrices("CashOff", 3);
        var upgrades = RecordUpgrades("CashOff");

        Choose("BuyAmount10");
        Assert.Equal(("BUY ×3", "14.6 B"), (Text("CashOffBuyCaption"), Text("CashOffCost")));
        host.Tap("CashOff");

        Assert.Equal(14_680_064_000, total);
        Assert.Equal(100_000_000_000 - total, Cash);
        Assert.Equal([22L, 23L, 24L], upgrades);
        Assert.Equal((24, "24", "24 h max", "Maxed"), (Saves.Read(data.Path).w1CashOffLevel, Text("CashOffLevel"), Text("CashOffProfit"), Text("CashOffCost")));
    }

    [Fact]
    public void Max_with_a_balance_between_two_sums_buys_the_levels_the_money_covers_and_keeps_the_rest()
    {
        Start(s => s.w1Cash = 0);
        var three = SumOfPrices("Cash01", 3);
        var four = SumOfPrices("Cash01", 4);
        ClickManager.GetInstance("Cash").AddClicks(four - 1, false);

        Choose("BuyAmountMax");
        Assert.Equal(("BUY ×3", NumberFormat.Full(three)), (Text("Cash01BuyCaption"), Text("Cash01Cost")));
        host.Tap("Cash01");

        Assert.Equal(3, Item("Cash01").Count);
        Assert.Equal(four - 1 - three, Cash);
    }

    [Fact]
    public void Ten_levels_of_the_tap_item_raise_the_tap_ten_times_and_save_once_with_the_new_level()
    {
        Start(s => s.w1Cash = 1_000_000_000);
        var total = SumOfPrices("Cash00", 10);

        Choose("BuyAmount10");
        host.Tap("Cash00");

        Assert.Equal(11, ClickManager.GetInstance("Cash").ClickIncrement);
        Assert.Equal((10, 1_000_000_000 - total), (Saves.Read(data.Path).w1Cash0Level, Saves.Read(data.Path).w1Cash));
    }

    [Fact]
    public void A_hundred_levels_the_money_does_not_cover_buy_nothing()
    {
        Start(s => s.w1Cash = 5_000);

        Choose("BuyAmount100");
        Assert.Equal("NEED ×100", Text("Cash01BuyCaption"));
        host.Tap("Cash01");

        Assert.Equal((0L, 5_000L), (Item("Cash01").Count, Cash));
        Assert.True(host.Log.Contains(LogLevel.Info, "Zu wenig Cash"));
    }

    [Fact]
    public void Max_that_covers_no_level_shows_the_next_price_and_one_shows_as_today()
    {
        Start(s => s.w1Cash = 10);

        Choose("BuyAmountMax");
        Assert.Equal(("NEED", NumberFormat.Full(SumOfPrices("Cash01", 1))), (Text("Cash01BuyCaption"), Text("Cash01Cost")));
        Choose("BuyAmount1");
        Assert.Equal(("BUY", "10"), (Text("Cash00BuyCaption"), Text("Cash00Cost")));
    }

    [Fact]
    public void A_buy_button_follows_the_money_the_buy_amount_and_the_level_in_the_frame_they_change()
    {
        Start(s => s.w1Cash = 0);
        var cash = ClickManager.GetInstance("Cash");
        string Shown() => Text("Cash01BuyCaption") + " " + Text("Cash01Cost");
        var (one, two, three) = (SumOfPrices("Cash01", 1), SumOfPrices("Cash01", 2), SumOfPrices("Cash01", 3));
        var (priceOfOne, priceOfTwo, priceOfTen) = (NumberFormat.Full(one), NumberFormat.Full(two), NumberFormat.Full(SumOfPrices("Cash01", 10)));
        var shown = new List<string>();
        void After(Action change)
        {
            change();
            host.Step();
            shown.Add(Shown());
        }

        After(() => { });
        After(() => BuyAmountChoice.OfRun.Choose(BuyAmount.Ten));
        After(() => BuyAmountChoice.OfRun.Choose(BuyAmount.One));
        After(() => cash.AddClicks(one, false));
        After(() => cash.ReduceClicks(1));
        After(() => BuyAmountChoice.OfRun.Choose(BuyAmount.Max));
        After(() => cash.AddClicks(two - cash.Clicks, false));
        After(() => cash.AddClicks(three - 1 - cash.Clicks, false));
        After(() => BuyAmountChoice.OfRun.Choose(BuyAmount.Ten));
        After(() => Item("Cash01").Buy(BuyAmount.One));
        After(() => Item("Cash01").UpdateLevelText());

        Assert.Equal(1, Item("Cash01").Count);
        Assert.Equal(
            [
                $"NEED {priceOfOne}", $"NEED ×10 {priceOfTen}", $"NEED {priceOfOne}", $"BUY {priceOfOne}", $"NEED {priceOfOne}",
                $"NEED {priceOfOne}", $"BUY ×2 {priceOfTwo}", $"BUY ×2 {priceOfTwo}", $"NEED ×10 {priceOfTen}",
                $"NEED ×10 {NumberFormat.Full(SumOfPrices("Cash01", 10))}", $"NEED ×10 {NumberFormat.Full(SumOfPrices("Cash01", 10))}",
            ],
            shown);
    }

    [Fact]
    public void The_choice_is_a_stored_setting_the_next_run_starts_with()
    {
        Start(s => s.w1Cash = 0);
        Assert.Equal(SegmentedChoice.ChosenPlate, host.Object("BuyAmount1").GetComponent<Image>()!.Color);

        Choose("BuyAmountMax");
        Restart();

        Assert.Equal(SegmentedChoice.ChosenPlate, host.Object("BuyAmountMax").GetComponent<Image>()!.Color);
        Assert.Equal(SegmentedChoice.OtherPlate, host.Object("BuyAmount1").GetComponent<Image>()!.Color);
        Assert.Equal(BuyAmount.Max, BuyAmountChoice.OfRun.Chosen);
    }
}

/// <summary>The levels a balance covers, looked up in the added-up prices.</summary>
public class BuyPlanTests
{
    private static readonly AutoClicker Producer = new() { upgradeName = "Cash01", costClickName = "Cash", startingCount = 100 };

    [Theory]
    [InlineData(BuyAmount.One, 0, 1, 100)]
    [InlineData(BuyAmount.Max, 346, 2, 215)]
    [InlineData(BuyAmount.Max, 347, 3, 347)]
    [InlineData(BuyAmount.Max, 348, 3, 347)]
    [InlineData(BuyAmount.Max, 99, 1, 100)]
    [InlineData(BuyAmount.Hundred, 0, 100, -1)]
    public void A_plan_takes_the_levels_of_its_amount_or_those_the_balance_covers(BuyAmount amount, long balance, int levels, long total)
    {
        var plan = BuyPlan.For(new LevelPrices(Producer), amount, long.MaxValue, balance);

        Assert.Equal(levels, plan.Levels);
        Assert.Equal(total >= 0 ? total : Enumerable.Range(0, levels).Sum(level => Producer.UpgradeCost(level)), plan.Total);
    }

    [Fact]
    public void Max_of_the_largest_balance_stops_at_the_last_level_it_covers()
    {
        var prices = new LevelPrices(Producer);

        var plan = BuyPlan.For(prices, BuyAmount.Max, long.MaxValue, long.MaxValue);

        Assert.InRange(plan.Levels, 200, 400);
        Assert.True(plan.Total < long.MaxValue);
        Assert.Equal(long.MaxValue, prices.SumOf(plan.Levels + 1));
    }

    [Fact]
    public void An_item_at_its_cap_has_nothing_to_buy_and_a_level_priced_past_the_64_bit_range_is_unpayable()
    {
        Assert.Equal(new BuyPlan(0, 0), BuyPlan.For(new LevelPrices(Producer), BuyAmount.Ten, 0, long.MaxValue));
        var tapItem = new ClickUpgrade { upgradeName = "Cash00", costClickName = "Cash", startingCount = 10, upgradeStuff = { level = 50 } };
        var plan = BuyPlan.For(new LevelPrices(tapItem), BuyAmount.Hundred, long.MaxValue, 0);
        Assert.Equal(new BuyPlan(1, long.MaxValue), plan);
        Assert.True(plan.Unpayable);
    }

    [Theory]
    [InlineData(13, BuyAmount.Hundred)]
    [InlineData(13, BuyAmount.Ten)]
    [InlineData(40, BuyAmount.Ten)]
    public void A_buy_of_more_levels_than_can_be_priced_together_is_cut_to_those_that_can(int level, BuyAmount amount)
    {
        var goldenTouch = new ClickUpgrade { upgradeName = "Cash00", costClickName = "Cash", startingCount = 10, upgradeStuff = { level = level } };
        var prices = new LevelPrices(goldenTouch);

        var plan = BuyPlan.For(prices, amount, long.MaxValue, 0);

        Assert.InRange(plan.Levels, 1, (int)amount);
        Assert.False(plan.Unpayable);
        if (plan.Levels < (int)amount) Assert.Equal(long.MaxValue, prices.SumOf(plan.Levels + 1));
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999_999L, "999.999")]
    [InlineData(1_234_567L, "1.23 M")]
    [InlineData(12_345_678L, "12.3 M")]
    [InlineData(999_999_999_999L, "999 B")]
    [InlineData(5_000_000_000_000_000_000L, "5.00 ab")]
    [InlineData(long.MaxValue, BaseUpgrade.TooMuchText)]
    public void A_button_writes_a_price_short_when_it_is_long_and_says_when_no_balance_can_pay_it(long price, string expected) =>
        Assert.Equal(expected, BaseUpgrade.ButtonPrice(price));
}
