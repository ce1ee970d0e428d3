/*
 * Exercises item kinds, converters and their labels on objects built for one test inside a running
 * game. Add puts a component on a new object under the dialog layer, together with any neighbours
 * it needs, and Stored builds and buys a producer with a store. Tests then buy, click or let time
 * run at 10 frames a second and read the counters. The game opens with 50 oxygen and 1 Dia
 * increment per tap, which the expected numbers include.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

/// <summary>Item kinds and labels on objects of their own, added to a running game the way the scene adds items.</summary>
public class ItemKindsTests : IDisposable
{
    private readonly HeadlessHost host = Runs.AsSaved(new HeadlessOptions { FramesPerSecond = 10 });

    /// <summary>
    /// Enough Cash for the purchases in these tests. Passing false keeps the million out of the
    /// total of collected Cash, which a converter test relies on.
    /// </summary>
    public ItemKindsTests() => ClickManager.GetInstance("Cash").AddClicks(1_000_000, false);

    public void Dispose() => host.Dispose();

    private static ClickManager Counter(string name) => ClickManager.GetInstance(name);

    /// <summary>An item on a new object under the overlay, with whatever else the test puts beside it.</summary>
    private T Add<T>(T item, Action<GameObject>? beside = null) where T : Component => host.Scene.Construct(() =>
    {
        // The object is named after the component's type, so two items of one type in a test share
        // a name; hold on to the returned component instead of looking it up by name.
        var holder = host.Scene.CreateObject(typeof(T).Name, host.Object("DialogLayer"));
        var added = holder.AddComponent(item);
        beside?.Invoke(holder);
        return added;
    });

    private OfflineClicker Stored(OfflineClickCollectionType type, long storage, bool grows = false)
    {
        var item = Add(new OfflineClicker { upgradeName = "Well", costClickName = "Cash", rewardClickName = "O2", startingCount = 10, clickAmount = 4, timeInterval = 1f, storage = storage, collectionType = type, storageIncreasesWithUpgrades = grows });
        // One level is bought straight away, as an item without levels would produce nothing. From
        // here on it makes 4 a second.
        item.Buy();
        return item;
    }

    /// <summary>
    /// The store holds 8 after two ticks. The third would make 12, but the store is cut to its
    /// limit of 10, paid out and emptied. The automatic payout goes to Cash although the item's
    /// reward name is O2, which stays at 50.
    /// </summary>
    [Fact]
    public void A_store_paid_automatically_when_full_pays_the_main_counter()
    {
        var item = Stored(OfflineClickCollectionType.AUTO_WHEN_FULL, 10);
        var cash = Counter("Cash").Clicks;

        host.RunSeconds(2.05);
        Assert.Equal((8L, cash), (item.CurrentStore, Counter("Cash").Clicks));
        host.RunSeconds(1);

        Assert.Equal((0L, cash + 10), (item.CurrentStore, Counter("Cash").Clicks));
        Assert.Equal(50, Counter("O2").Clicks);
    }

    [Fact]
    public void A_store_collected_by_hand_when_full_stays_full_and_loses_the_surplus_until_collected()
    {
        var item = Stored(OfflineClickCollectionType.MANUAL_WHEN_FULL, 10);
        host.RunSeconds(2.05);
        // Collecting at 8 of 10 does nothing in this mode, since only a full store may be emptied.
        // Five more ticks would bring 20, of which just 2 fit. The collection then pays the reward
        // counter: 50 + 10 = 60 oxygen.
        item.Collect();
        Assert.Equal(8, item.CurrentStore);

        host.RunSeconds(5);
        Assert.Equal((10L, 1f), (item.CurrentStore, item.CurrentStoreAsPercentage));
        item.Collect();

        Assert.Equal((0L, 60L), (item.CurrentStore, Counter("O2").Clicks));
    }

    [Fact]
    public void A_store_collected_any_time_pays_what_it_holds()
    {
        var item = Stored(OfflineClickCollectionType.MANUAL_ANYTIME, 100, grows: true);
        host.RunSeconds(1.05);
        // 4 of 100 is 0.04: even with a store that grows with its levels, the first level has the
        // plain storage size.
        Assert.Equal(0.04f, item.CurrentStoreAsPercentage, 4);

        item.Collect();

        Assert.Equal((0L, 54L), (item.CurrentStore, Counter("O2").Clicks));
    }

    [Fact]
    public void Without_a_store_production_goes_straight_to_the_main_counter()
    {
        // With a storage of zero there is nothing to fill, so the item reports itself as full and
        // each tick pays its 4 directly to Cash.
        var item = Stored(OfflineClickCollectionType.MANUAL_ANYTIME, 0);
        var cash = Counter("Cash").Clicks;

        host.RunSeconds(1.05);

        Assert.Equal((1f, cash + 4), (item.CurrentStoreAsPercentage, Counter("Cash").Clicks));
    }

    [Theory]
    [InlineData(3600, 14_400)]
    [InlineData(-3600, 0)]
    public void Catching_up_without_a_store_pays_the_time_since_the_last_tick_and_nothing_for_a_clock_set_back(int secondsSinceStamp, long paid)
    {
        var item = Stored(OfflineClickCollectionType.AUTO_WHEN_FULL, 0);
        // Moves the stamp of the last tick an hour back or ahead, in the binary form the item
        // keeps. Catching up pays 3600 seconds × 4 = 14,400; a stamp in the future counts as no
        // time rather than as a negative payout.
        item.lastUpdateDate = (host.Clock.Now - TimeSpan.FromSeconds(secondsSinceStamp)).ToBinary();
        var cash = Counter("Cash").Clicks;

        item.PostLoadAction();

        Assert.Equal((paid, 0L), (Counter("Cash").Clicks - cash, item.CurrentStore));
    }

    [Fact]
    public void The_fill_image_follows_the_store()
    {
        var item = Stored(OfflineClickCollectionType.MANUAL_WHEN_FULL, 10);
        var image = host.Scene.Construct(() =>
        {
            // No clicker is assigned to the fill component, so it has to find one itself; the
            // object is therefore placed under the item. One tick gives 4 of 10, a fill of 0.4.
            var fill = host.Scene.CreateObject("Fill", item.GameObject);
            var picture = fill.AddComponent(new Image());
            fill.AddComponent<OfflineClickerPercentage_Image>();
            return picture;
        });

        host.RunSeconds(1.05);

        Assert.Equal(0.4f, image.FillAmount, 4);
    }

    [Fact]
    public void A_converter_with_exactly_the_cost_converts_and_one_short_does_nothing()
    {
        var converter = Add(new ClickConverter { costClickName = "Dia", costClickAmount = 3, rewardClickName = "Cash", rewardClickAmount = 500 });
        // 5 Dia pay for one conversion at 3 and leave 2, so the second click must take nothing and
        // give nothing.
        Counter("Dia").AddClicks(5, false);
        var cash = Counter("Cash").Clicks;

        converter.Click();
        Assert.Equal((2L, cash + 500), (Counter("Dia").Clicks, Counter("Cash").Clicks));
        converter.Click();

        Assert.Equal((2L, cash + 500), (Counter("Dia").Clicks, Counter("Cash").Clicks));
        Assert.Equal(500, GlobalManager.sav.totalCashCollected);
    }

    [Fact]
    public void A_click_upgrade_raises_its_counter_per_buy_and_a_multi_upgrade_raises_every_listed_one()
    {
        var single = Add(new ClickUpgrade { upgradeName = "Glove", costClickName = "Cash", rewardClickName = "O2", startingCount = 1, clicksAdded = 5 });
        single.Buy();
        single.Buy();
        // The base increment of 1 plus two buys of 5.
        Assert.Equal(11, Counter("O2").ClickIncrement);

        var multi = Add(new MultiClickUpgrade { upgradeName = "Gauntlet", costClickName = "Cash", rewardClickName = "Cash", startingCount = 100, clicksAdded = 2, additionalRewardClickNames = ["Dia", "Dia"] });
        multi.Buy();

        // Cash rises by 2 from 1 to 3. Dia is listed twice and gets the 2 for each listing, so it
        // ends at 5.
        Assert.Equal((3L, 5L), (Counter("Cash").ClickIncrement, Counter("Dia").ClickIncrement));
    }

    [Fact]
    public void A_multi_cost_item_lists_its_base_cost_and_its_further_prices_and_charges_only_its_own()
    {
        var multi = Add(new MultiClickUpgrade
        {
            upgradeName = "Gauntlet", costClickName = "Cash", rewardClickName = "Cash", startingCount = 100, clicksAdded = 1,
            additionalCosts = [new AdditionalClickCost("O2", 9000), new AdditionalClickCost("Dia", 4), new AdditionalClickCost("O2", 1)],
        });
        var label = Add(new TextLabel(), o => o.AddComponent(new MultiCostUpgradeCost_Text { clickName = "O2", upgrade = multi }));
        host.Step();
        var o2 = Counter("O2").Clicks;

        multi.Buy();
        multi.Buy();

        // A null name and the item's own currency give the base cost. O2 is listed with 9000 and
        // 1, and the first entry wins; the entries are not added up. Names are case-sensitive, so
        // dia finds no price and gives 0.
        Assert.Equal((100L, 100L, 9000L, 4L, 0L), (multi.GetCostForClickName(null), multi.GetCostForClickName("Cash"), multi.GetCostForClickName("O2"), multi.GetCostForClickName("Dia"), multi.GetCostForClickName("dia")));
        Assert.Equal((2L, o2), (multi.Count, Counter("O2").Clicks));
        Assert.Equal("9000", label.Text);
        // The further prices are only shown: two buys leave the oxygen as it was, and the base
        // cost alone grows, from 100 to 132 at the third level.
        Assert.Equal(132, multi.UpgradeCost(multi.Count));
    }

    /// <summary>
    /// Expected texts after two buys. The sixth placeholder is the amount times the level, 7 × 2 =
    /// 14, and the seventh adds nothing for this item. COST still gives the starting price of 250,
    /// and MAXED_NAME adds its suffix without the item being at a cap.
    /// </summary>
    public static TheoryData<UpgradeLabelType, string, string> Labels => new()
    {
        { UpgradeLabelType.NAME, "Pump", "Pump" },
        { UpgradeLabelType.DESCRIPTION, "{0} in {1}: {2} every {3} s of {4}, now {5}{6}", "Pump in O2: 7 every 2.5 s of O2, now 14" },
        { UpgradeLabelType.ALT_DESCRIPTION, "alt {2}", "alt 7" },
        { UpgradeLabelType.COST, "", "250" },
        { UpgradeLabelType.MAXED_NAME, "", "Pump (MAXED)" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void An_upgrade_label_shows_its_detail_with_the_placeholders_filled(UpgradeLabelType type, string description, string shown)
    {
        var pump = Add(new AutoClicker { upgradeName = "Pump", costClickName = "O2", rewardClickName = "O2", startingCount = 250, clickAmount = 7, timeInterval = 2.5f, description = description, alternateDescriptionText = "alt {2}" });
        var label = Add(new TextLabel(), o => o.AddComponent(new UpgradeDetails_Text { labelType = type, upgrade = pump }));
        host.Step();
        pump.Buy();
        pump.Buy();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_mixed_label_switches_to_the_alternate_text_on_the_first_buy_and_stops_listening_when_destroyed()
    {
        var pump = Add(new AutoClicker { upgradeName = "Pump", costClickName = "Cash", rewardClickName = "O2", startingCount = 5, clickAmount = 1, timeInterval = 1f, description = "buy me", alternateDescriptionText = "owned {5}" });
        var label = Add(new TextLabel(), o => o.AddComponent(new UpgradeDetails_Text { labelType = UpgradeLabelType.MIXED_DESCRIPTION, upgrade = pump }));
        host.Step();
        Assert.Equal("buy me", label.Text);

        pump.Buy();
        Assert.Equal("owned 1", label.Text);

        host.Scene.Destroy(label.GameObject);
        // Lets the removal take effect before the next buy. A label that still listened would then
        // read owned 2, which the kept reference would reveal.
        host.Step();
        pump.Buy();
        Assert.Equal("owned 1", label.Text);
    }

    [Fact]
    public void Labels_without_their_source_warn_and_stay_as_they_were()
    {
        // None of the four gets a source or has one beside it. The labels log warnings, the fill
        // image logs an error, and a text set beforehand is not blanked.
        var upgradeLabel = Add(new TextLabel { Text = "scene text" }, o => o.AddComponent(new UpgradeDetails_Text()));
        Add(new TextLabel(), o => o.AddComponent(new MultiCostUpgradeCost_Text()));
        Add(new TextLabel(), o => o.AddComponent(new ConverterDetails_Text()));
        Add(new Image(), o => o.AddComponent(new OfflineClickerPercentage_Image()));
        host.StepFrames(2);

        Assert.Equal("scene text", upgradeLabel.Text);
        Assert.True(host.Log.Contains(LogLevel.Warning, "UpgradeDetails_Text couldn't find a upgrade to get the text from"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "MultiCostUpgradeCost_Text couldn't find a MultiClickUpgrade to get the cost from"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "ConverterDetails_Text couldn't find a converter to get the text from"));
        Assert.True(host.Log.Contains(LogLevel.Error, "OfflineClickerPercentage_Image couldn't find an OfflineClicker and one has not been assigned."));
    }

    [Theory]
    [InlineData(ConverterLabelType.COST_NAME, "Dia")]
    [InlineData(ConverterLabelType.COST_AMOUNT, "3")]
    [InlineData(ConverterLabelType.REWARD_NAME, "Cash")]
    [InlineData(ConverterLabelType.REWARD_AMOUNT, "500")]
    public void A_converter_label_shows_its_detail(ConverterLabelType type, string shown)
    {
        var converter = Add(new ClickConverter { costClickName = "Dia", costClickAmount = 3, rewardClickName = "Cash", rewardClickAmount = 500 },
            o => o.AddComponent(new TextLabel()));
        // The label is given no converter and takes the one on its own object, which is why it is
        // added there and not through Add.
        converter.GameObject.AddComponent(new ConverterDetails_Text { labelType = type });
        host.Step();

        Assert.Equal(shown, converter.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_converter_label_follows_its_converter_and_is_written_again_when_its_text_is_changed()
    {
        var converter = Add(new ClickConverter { costClickName = "Dia", costClickAmount = 3, rewardClickName = "Cash", rewardClickAmount = 500 },
            o => o.AddComponent(new TextLabel()));
        converter.GameObject.AddComponent(new ConverterDetails_Text { labelType = ConverterLabelType.REWARD_AMOUNT, template = "+{0}" });
        var label = converter.GetComponent<TextLabel>()!;
        host.Step();

        converter.rewardClickAmount = 750;
        host.Step();
        Assert.Equal("+750", label.Text);

        // The converter has not changed at this point, so the label must compare the text actually
        // shown, not merely the last amount it wrote, to put +750 back.
        label.Text = "something else";
        host.Step();
        Assert.Equal("+750", label.Text);
    }

    [Theory]
    [InlineData("{0}", "", "11")]
    [InlineData("{1}", "O2", "O2")]
    [InlineData("+{0} {1} a tap", "", "+11 Cash a tap")]
    public void The_per_tap_label_fills_in_the_increment_and_the_currency(string textString, string clickName, string shown)
    {
        // Ten on top of the base of 1 make the 11 in the expected texts. They go to the counter
        // the label reads, which is Cash when no name is given.
        Counter(clickName.Length == 0 ? "Cash" : clickName).IncreaseClickIncrement(10);
        var label = Add(new TextLabel(), o => o.AddComponent(new PerClick_Text { textString = textString, clickName = clickName }));
        host.Step();

        Assert.Equal(shown, label.Text);
    }
}
