/*
 * Drives the choice of how many levels one buy takes and checks prices, captions, balances and
 * saved levels in a headless scene. Tests set the starting money and levels in the save, pick an
 * amount through the buttons or BuyAmountChoice, and then buy by tapping an item. Captions are
 * refreshed by a frame, so a step has to lie between a change and reading the text. The fixed
 * amounts buy all or nothing up to an item's cap, while Max buys as many levels as the money
 * covers.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

/// <summary>Buying ×1, ×10, ×100 or Max levels at once, chosen above the item lists.</summary>
public class BuyAmountTests : HeadlessSceneTest
{
    /// <summary>
    /// The oxygen balance is set before the test's own changes, so a test can still override it.
    /// </summary>
    private void Start(Action<Saving> save) => base.Start(s => { s.w1O2 = 1_000_000; save(s); });

    private BaseUpgrade Item(string name) => host.Scene.Find(name)!.GetComponent<BaseUpgrade>()!;

    private long Cash => ClickManager.GetInstance("Cash").Clicks;

    /// <summary>
    /// The step after the tap lets the item buttons show the new amount before a test reads them.
    /// </summary>
    private void Choose(string segment)
    {
        host.Tap(segment);
        host.Step();
    }

    /// <summary>
    /// Returns the list at once and fills it as upgrades happen, so it has to be called before the
    /// buy.
    /// </summary>
    private List<long> RecordUpgrades(string name)
    {
        var levels = new List<long>();
        Item(name).Upgraded += (_, e) => levels.Add(e.NewCount);
        return levels;
    }

    [Fact]
    public void Ten_on_an_item_three_levels_below_its_cap_buys_the_three_for_the_sum_of_their_prices()
    {
        // The item's cap is 24 levels, so from level 21 only three of the ten can be bought.
        Start(s => { s.w1CashOffLevel = 21; s.w1Cash = 100_000_000_000; });
        var upgrades = RecordUpgrades("CashOff");

        Choose("BuyAmount10");
        // The sum is 14,680,064,000; the label cuts it to 14.6 B and does not round up to 14.7.
        Assert.Equal(("BUY ×3", "14.6 B"), (Text("CashOffBuyCaption"), Text("CashOffCost")));
        host.Tap("CashOff");

        // Levels 21, 22 and 23 cost 1.000 × 2^21, 2^22 and 2^23.
        Assert.Equal(100_000_000_000 - 14_680_064_000, Cash);
        // Each level raises its own event, even though the three are bought with one tap.
        Assert.Equal([22L, 23L, 24L], upgrades);
        // The level is read back from the save on disk, so the buy must have been stored as well
        // as shown.
        Assert.Equal((24, "24", "24 h max", "Maxed"), (Saves.Read(data.Path).w1CashOffLevel, Text("CashOffLevel"), Text("CashOffProfit"), Text("CashOffCost")));
    }

    /// <summary>The button follows the money as it comes and goes, without a buy: ×1 only crossing the price, Max at each level it covers.</summary>
    [Fact]
    public void The_button_follows_the_balance_across_the_price_up_and_down_for_one_level_and_for_max()
    {
        // The first levels of Cash01 cost 15, 17, 19 and 22.
        Start(s => s.w1Cash = 14);
        var cash = ClickManager.GetInstance("Cash");
        var captions = new List<string>();
        // Changes the balance by the given amount, runs one frame and notes the caption. Zero
        // takes the second branch and reduces by nothing, which records the starting state.
        void Move(long by)
        {
            if (by > 0) cash.AddClicks(by, false);
            else cash.ReduceClicks(-by);
            host.Step();
            captions.Add(Text("Cash01BuyCaption"));
        }

        Move(0);
        Move(1);
        Move(-1);
        Choose("BuyAmountMax");
        // Under Max the balance goes from 14 to 15, then 32 = 15 + 17, then 51 = 32 + 19, covering
        // one, two and three levels. Taking 37 away leaves 14 again, one short of the first price.
        Move(1);
        Move(17);
        Move(19);
        Move(-37);

        Assert.Equal(["NEED", "BUY", "NEED", "BUY", "BUY ×2", "BUY ×3", "NEED"], captions);
    }

    [Fact]
    public void Max_with_a_balance_between_two_sums_buys_the_levels_the_money_covers_and_keeps_the_rest()
    {
        Start(s => s.w1Cash = 0);
        // The first four levels cost 15, 17, 19 and 22: three cost 51, four 73.
        ClickManager.GetInstance("Cash").AddClicks(72, false);

        Choose("BuyAmountMax");
        // The label shows the price of all three levels together, not that of the next one.
        Assert.Equal(("BUY ×3", "51"), (Text("Cash01BuyCaption"), Text("Cash01Cost")));
        host.Tap("Cash01");

        Assert.Equal(3, Item("Cash01").Count);
        // The 21 left over would not pay the fourth level's price of 22.
        Assert.Equal(72 - 51, Cash);
    }

    [Fact]
    public void Ten_levels_of_the_tap_item_raise_the_tap_ten_times_and_save_once_with_the_new_level()
    {
        Start(s => s.w1Cash = 1_000_000_000);

        Choose("BuyAmount10");
        host.Tap("Cash00");

        // A tap is worth 1 at level 0 and gains 1 with each of the ten levels.
        Assert.Equal(11, ClickManager.GetInstance("Cash").ClickIncrement);
        // Levels 0 to 9 cost 10, 25, 62, 156, 390, 976, 2.441, 6.103, 15.258 and 38.146.
        Assert.Equal((10, 1_000_000_000 - 63_567), (Saves.Read(data.Path).w1Cash0Level, Saves.Read(data.Path).w1Cash));
    }

    [Fact]
    public void A_hundred_levels_the_money_does_not_cover_buy_nothing()
    {
        // 5,000 would pay for many single levels, but a fixed amount is not reduced to what the
        // money covers: the level and the balance both stay as they were.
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
        // 10 is below the 15 of Cash01 but exactly the price of Cash00, so the same balance shows
        // NEED on one item and BUY on the other; having the exact price is enough.
        Start(s => s.w1Cash = 10);

        Choose("BuyAmountMax");
        Assert.Equal(("NEED", "15"), (Text("Cash01BuyCaption"), Text("Cash01Cost")));
        Choose("BuyAmount1");
        Assert.Equal(("BUY", "10"), (Text("Cash00BuyCaption"), Text("Cash00Cost")));
    }

    [Fact]
    public void A_buy_button_follows_the_money_the_buy_amount_and_the_level_in_the_frame_they_change()
    {
        Start(s => s.w1Cash = 0);
        var cash = ClickManager.GetInstance("Cash");
        string Shown() => Text("Cash01BuyCaption") + " " + Text("Cash01Cost");
        // Levels 0 to 10 cost 15, 17, 19, 22, 26, 30, 34, 39, 45, 52 and 60.
        var (one, two, three) = (15L, 32L, 51L);
        var shown = new List<string>();
        // Applies one change and lets exactly one frame pass, so a caption that needed a second
        // frame to catch up would be recorded wrong.
        void After(Action change)
        {
            change();
            host.Step();
            shown.Add(Shown());
        }

        After(() => { });
        After(() => BuyAmountChoice.For(Run).Choose(BuyAmount.Ten));
        After(() => BuyAmountChoice.For(Run).Choose(BuyAmount.One));
        After(() => cash.AddClicks(one, false));
        After(() => cash.ReduceClicks(1));
        After(() => BuyAmountChoice.For(Run).Choose(BuyAmount.Max));
        // Adds the difference to reach exactly 32, the price of two levels. The next change goes
        // to 50, one below three levels, and the caption has to stay at two.
        After(() => cash.AddClicks(two - cash.Clicks, false));
        After(() => cash.AddClicks(three - 1 - cash.Clicks, false));
        After(() => BuyAmountChoice.For(Run).Choose(BuyAmount.Ten));
        // Buying one level moves the window of ten from levels 0 to 9 to levels 1 to 10: 299 − 15
        // + 60 = 344. The amount is passed in, so the chosen Ten stays in force for the caption.
        After(() => Item("Cash01").Buy(BuyAmount.One));
        // Refreshing the level text by hand must not change the caption or the price.
        After(() => Item("Cash01").UpdateLevelText());

        Assert.Equal(1, Item("Cash01").Count);
        Assert.Equal(
            [
                "NEED 15", "NEED ×10 299", "NEED 15", "BUY 15", "NEED 15",
                "NEED 15", "BUY ×2 32", "BUY ×2 32", "NEED ×10 299",
                "NEED ×10 344", "NEED ×10 344",
            ],
            shown);
    }

    [Fact]
    public void The_choice_is_a_stored_setting_the_next_run_starts_with()
    {
        // ×1 is the highlighted choice before anything has been picked.
        Start(s => s.w1Cash = 0);
        Assert.Equal(SegmentedChoice.ChosenPlate, host.Object("BuyAmount1").GetComponent<Image>()!.Color);

        Choose("BuyAmountMax");
        // The new run has to find the choice in storage; both the highlighted plate and the value
        // in BuyAmountChoice are checked, since one could be restored without the other.
        Restart();

        Assert.Equal(SegmentedChoice.ChosenPlate, host.Object("BuyAmountMax").GetComponent<Image>()!.Color);
        Assert.Equal(SegmentedChoice.OtherPlate, host.Object("BuyAmount1").GetComponent<Image>()!.Color);
        Assert.Equal(BuyAmount.Max, BuyAmountChoice.For(Run).Chosen);
    }
}
