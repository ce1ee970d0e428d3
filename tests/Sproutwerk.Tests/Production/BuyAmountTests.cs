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
