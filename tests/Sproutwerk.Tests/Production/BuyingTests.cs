/*
 * Plays the item list end to end in a headless game: a test writes a save, starts the scene, taps
 * rows or lets time run, then reads counters, row texts, log and save. Start sets the opening
 * balances, and TapRow goes through Reveal because a row outside the window cannot be hit.
 * Production tests run at 20 frames a second and stop just past an interval, so that exactly the
 * expected payouts have happened.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

public class BuyingTests : HeadlessSceneTest
{
    /// <summary>
    /// Both balances are zeroed before the test's own action runs, so a test names only what it
    /// needs and its values win.
    /// </summary>
    private void Start(Action<Saving> save, int fps = 60) =>
        base.Start(s => { s.w1Cash = 0; s.w1O2 = 0; save(s); }, new HeadlessOptions { FramesPerSecond = fps });

    private T Item<T>(string name) where T : BaseUpgrade => host.Scene.Find(name)!.GetComponent<T>()!;

    private ClickManager Counter(string name) => ClickManager.GetInstance(name);

    /// <summary>Shows a line's list and brings a row into the window, as a player would before tapping it.</summary>
    private void Reveal(string row)
    {
        var line = row.StartsWith("O2") ? 1 : 0;
        host.Object("ItemPanel").GetComponent<ItemTabs>()!.Select(line);
        var scroll = host.Object(line == 0 ? "CashList" : "O2List").GetComponent<ScrollView>()!;
        var index = ItemTable.Line(line == 0 ? "Cash" : "O2").ToList().FindIndex(r => r.Name == row);
        // The row's place in its line times the row pitch is its distance from the top of the
        // list, which holds only while table and list share one order. The step after it lets the
        // scene take up the new offset before a tap.
        scroll.Offset = index * ItemPanel.RowPitch;
        host.Step();
    }

    private void TapRow(string row)
    {
        Reveal(row);
        host.Tap(row);
    }

    /// <summary>
    /// The first level costs 10 Cash, so 100 becomes 90 while the 5000 oxygen stay untouched. The
    /// level is read back from the save file without the test asking for a save, and the next price
    /// already shows as 11.
    /// </summary>
    [Fact]
    public void An_O2_item_is_paid_with_money_levels_up_and_is_saved_at_once()
    {
        Start(s => { s.w1Cash = 100; s.w1O2 = 5000; });

        TapRow("O2_01");

        Assert.Equal((90L, 5000L), (Counter("Cash").Clicks, Counter("O2").Clicks));
        Assert.Equal(1, Item<AutoClicker>("O2_01").Count);
        Assert.Equal(1, Saves.Read(data.Path).w1Tree1Level);
        Assert.Equal(("1", "11"), (Text("O2_01Level"), Text("O2_01Cost")));
    }

    [Theory]
    [InlineData("Cash05", 600, "600")]
    [InlineData("Cash06", 1_125, "1.125")]
    [InlineData("Cash12", 180_000, "180.000")]
    public void A_Cash_producer_is_paid_with_money_alone_even_without_any_oxygen(string name, long price, string shownPrice)
    {
        Start(s => { s.w1Cash = price; s.w1O2 = 0; });

        Reveal(name);
        // Read before the tap, because the buy changes caption and price. A count of zero shows
        // that the row has no oxygen price at all.
        var offered = (Text(name + "BuyCaption"), Text(name + "Cost"), host.Scene.FindAll(name + "O2Cost").Count);
        TapRow(name);

        Assert.Equal(("BUY", shownPrice, 0), offered);
        Assert.Equal((1L, 0L, 0L), (Item<AutoClicker>(name).Count, Counter("Cash").Clicks, Counter("O2").Clicks));
    }

    [Fact]
    public void The_oxygen_trade_turns_a_base_reward_of_oxygen_into_half_one_of_money_and_says_when_the_oxygen_is_short()
    {
        // The last exit is set to the very time the game starts at, so the save holds no time away
        // that could add to the balances.
        Start(s => { s.w1O2 = 60; s.w1Cash1Level = 2; s.w1Tree1Level = 3; s.lastExitDateTime = new HeadlessOptions().StartUtc; });
        host.Object("ItemPanel").GetComponent<ItemTabs>()!.Select(1);
        host.Step();
        // Base rewards: 11 × (1 + 3) = 44 oxygen and 11 × (1 + 2) = 33 money, half of it 16.
        var (cost, gain) = (44L, 16L);

        host.Tap("O2ConverterBuy");
        // Taken between the two taps: the first trade leaves 60 - 44 = 16 oxygen, too little for
        // another 44, so the second tap must leave both counters as they are here.
        var traded = (Counter("O2").Clicks, Counter("Cash").Clicks, Text("O2ConverterCost"), Text("O2ConverterGain"));
        host.Tap("O2ConverterBuy");

        Assert.Equal((60 - cost, gain, $"pay {cost} O2 a trade", $"get +{gain} Cash at once"), traded);
        Assert.Equal((60 - cost, gain), (Counter("O2").Clicks, Counter("Cash").Clicks));
        Assert.Contains(host.Object("O2List").Children, c => c.GetComponent<WorldText>()?.Text == "Not enough O2 for a trade.");
        Assert.Equal(ActionLook.Disabled, host.Object("O2ConverterBuy").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Without_the_money_a_buy_plays_the_error_and_changes_nothing()
    {
        // One short of the price of 75. After the failed tap the row shows the missing 1 in place
        // of the price, and the million oxygen does not help.
        Start(s => { s.w1Cash = 74; s.w1O2 = 1_000_000; });

        TapRow("Cash02");

        Assert.Equal(74, Counter("Cash").Clicks);
        Assert.Equal(0, Item<AutoClicker>("Cash02").Count);
        Assert.True(host.Log.Contains(LogLevel.Info, "Zu wenig Cash"));
        Assert.Equal(("MISSING", "1"), (Text("Cash02BuyCaption"), Text("Cash02Cost")));
        Assert.Equal("0", Text("Cash02Level"));
    }

    [Fact]
    public void The_offline_item_stops_at_24_hours_with_maxed_and_a_message()
    {
        // One level below the cap of 24, with money enough that only the cap can stop a further
        // buy.
        Start(s => { s.w1CashOffLevel = 23; s.w1Cash = 100_000_000_000; });
        Assert.Equal(("23 h max", "BUY"), (Text("CashOffProfit"), Text("CashOffBuyCaption")));

        TapRow("CashOff");
        var afterLastBuy = Counter("Cash").Clicks;
        Assert.Equal(("24 h max", "Maxed", "24"), (Text("CashOffProfit"), Text("CashOffCost"), Text("CashOffLevel")));
        // The button caption is checked one step after the other texts, once the row has had a
        // frame to refresh it.
        host.Step();
        Assert.Equal("MAX", Text("CashOffBuyCaption"));

        host.Tap("CashOff");

        Assert.Equal(afterLastBuy, Counter("Cash").Clicks);
        Assert.Equal(24, GlobalManager.sav.w1CashOffLevel);
        Assert.True(host.Log.Contains(LogLevel.Info, "CashOff: 24"));
        Assert.Contains(host.Object("CashList").Children, c => c.GetComponent<WorldText>()?.Text == "Max level reached!");
    }

    /// <summary>
    /// A price out of range reads long.MaxValue, the same number as the balance here, so comparing
    /// balance and price alone would sell the level. The refusal has to come from the price being
    /// unpayable.
    /// </summary>
    [Fact]
    public void A_level_priced_beyond_the_64_bit_range_is_never_sold_even_to_the_largest_balance()
    {
        Start(s => { s.w1Cash0Level = 200; s.w1Cash = long.MaxValue; });

        TapRow("Cash00");

        Assert.Equal((200L, long.MaxValue), (Item<ClickUpgrade>("Cash00").Count, Counter("Cash").Clicks));
        Assert.Equal(("MISSING", "Too much"), (Text("Cash00BuyCaption"), Text("Cash00Cost")));
        // MISSING is shown only for a while after a failed tap; the extra 0.1 seconds carries the
        // clock past the moment the caption falls back to NEED.
        host.RunSeconds(AffordableLook.MissingSeconds + 0.1);
        Assert.Equal(("NEED", "Too much"), (Text("Cash00BuyCaption"), Text("Cash00Cost")));
    }

    /// <summary>
    /// Cash05 is bought in both cases, but the rate moves from 0 to 4 a second only where the save
    /// already holds an offline level.
    /// </summary>
    [Theory]
    [InlineData(0, "0 /s")]
    [InlineData(1, "4 /s")]
    public void The_offline_rate_is_refreshed_by_a_buy_only_once_the_offline_item_is_owned(int offlineLevel, string rate)
    {
        Start(s => { s.w1CashOffLevel = offlineLevel; s.w1Cash = 10_000; s.w1O2 = 1_000_000; });
        Assert.Equal("0 /s", Text("CashOffOfflineRate"));

        TapRow("Cash05");

        Assert.Equal(rate, Text("CashOffOfflineRate"));
    }

    [Fact]
    public void A_row_the_player_can_afford_says_so_in_text_and_colour()
    {
        // 15 pays for Cash01 but not for Cash02, which costs 75, so one frame shows both looks
        // side by side.
        Start(s => s.w1Cash = 15);

        Assert.Equal("BUY", Text("Cash01BuyCaption"));
        Assert.Equal("NEED", Text("Cash02BuyCaption"));
        Assert.NotEqual(host.Scene.FindAll("Cash01Buy")[0].GetComponent<Image>()!.Color, host.Scene.FindAll("Cash02Buy")[0].GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_tap_on_a_row_buys_once_a_drag_or_a_wheel_on_it_scrolls_instead()
    {
        Start(s => { s.w1Cash = 1_000_000; s.w1O2 = 1_000_000; });
        var scroll = host.Object("CashList").GetComponent<ScrollView>()!;
        Reveal("Cash03");
        var before = scroll.Offset;
        var at = SceneObjects.PlaceOnScreen(host.Object("Cash03"));

        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        // The pointer moves in six strides of 20, 120 in all, and press, moves and release are
        // queued together, so one step handles the whole drag. Releasing over the list must then
        // count as the end of a scroll, not as a tap.
        for (var step = 1; step <= 6; step++) host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, at + new System.Numerics.Vector2(0, -20 * step)));
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at + new System.Numerics.Vector2(0, -120)));
        host.Step();
        Assert.Equal(0, Item<AutoClicker>("Cash03").Count);
        Assert.True(scroll.Offset > before, "the drag moved the list");

        var wheelAt = SceneObjects.PlaceOnScreen(host.Object("Cash05"));
        var offset = scroll.Offset;
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Scroll, wheelAt, -1f));
        host.Step();
        Assert.True(scroll.Offset > offset, "the wheel moved the list");
        Assert.Equal(0, Item<AutoClicker>("Cash05").Count);

        // A plain tap with the same balances does buy, which shows that the gestures above were
        // not refused for lack of money.
        TapRow("Cash04");
        Assert.Equal(1, Item<AutoClicker>("Cash04").Count);
    }

    [Fact]
    public void A_row_in_the_hidden_list_or_scrolled_out_of_the_window_cannot_be_tapped()
    {
        Start(s => s.w1Cash = 1_000_000);
        host.Object("ItemPanel").GetComponent<ItemTabs>()!.Select(0);
        host.Step();

        // A hit may land on a child of a row, so the search climbs to the item that owns it.
        // Another object or no hit at all both pass here.
        Assert.NotSame(host.Scene.Find("O2_01"), host.Scene.Pointer.HitTest(SceneObjects.PlaceOnScreen(host.Scene.Find("O2_01")!))?.GetComponentInParent<AutoClicker>()?.GameObject);
        Assert.Null(host.Scene.Pointer.HitTest(SceneObjects.PlaceOnScreen(host.Scene.Find("Cash20")!))?.GetComponentInParent<AutoClicker>());
    }

    /// <summary>
    /// Two levels turn 10 oxygen into 10 Cash in the one interval that fits into 2.05 seconds.
    /// Using up the last unit is no shortage, so the warning stays off although the counter ends at
    /// zero.
    /// </summary>
    [Fact]
    public void A_cash_producer_with_exactly_enough_oxygen_converts_it_all()
    {
        Start(s => { s.w1Cash4Level = 2; s.w1O2 = 10; }, fps: 20);

        host.RunSeconds(2.05);

        Assert.Equal((10L, 0L), (Counter("Cash").Clicks, Counter("O2").Clicks));
        Assert.False(Counter("O2").WarnLightText());
        Assert.Equal(10, GlobalManager.sav.totalCashCollected);
    }

    [Fact]
    public void With_oxygen_for_one_of_two_producers_the_first_converts_and_the_other_raises_the_warning_until_the_highest_completes()
    {
        Start(s => { s.w1Cash6Level = 1; s.w1Cash7Level = 1; s.w1O2 = 30; }, fps: 20);

        host.RunSeconds(2.05);
        // One producer has turned 15 of the 30 oxygen into 15 Cash; the remaining 15 do not cover
        // the other, which raises the warning.
        Assert.Equal((15L, 15L), (Counter("Cash").Clicks, Counter("O2").Clicks));
        Assert.True(Counter("O2").WarnLightText());
        // The label takes its colour from the warning on the next frame, hence a step before each
        // colour check.
        host.Step();
        Assert.Equal(Color.Red, host.Object("O2Value").GetComponent<TextLabel>()!.Color);

        Counter("O2").AddClicks(1000, false);
        host.RunSeconds(2);
        Assert.False(Counter("O2").WarnLightText());
        host.Step();
        Assert.Equal(Color.White, host.Object("O2Value").GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void A_first_buy_produces_one_interval_later_not_at_once()
    {
        Start(s => s.w1Cash = 1000, fps: 20);
        TapRow("O2_04");
        var o2 = Counter("O2").Clicks;

        // The interval is two seconds: 1.9 stays short of it and the further 0.2 crosses it, for a
        // single payout of 5.
        host.RunSeconds(1.9);
        Assert.Equal(o2, Counter("O2").Clicks);
        host.RunSeconds(0.2);
        Assert.Equal(o2 + 5, Counter("O2").Clicks);
    }

    [Fact]
    public void After_a_restart_levels_production_and_the_per_tap_increment_are_as_they_were()
    {
        Start(s => { s.w1Cash = 1_000_000; s.w1O2 = 1_000_000; });
        TapRow("Cash00");
        TapRow("Cash00");
        TapRow("O2_04");
        Assert.Equal(3, Counter("Cash").ClickIncrement);

        Restart(new HeadlessOptions { FramesPerSecond = 20 });
        var o2 = Counter("O2").Clicks;

        Assert.Equal((2L, 1L), (Item<ClickUpgrade>("Cash00").Count, Item<AutoClicker>("O2_04").Count));
        // The increment is the base of 1 plus one for each of the two levels. Reading 3 again
        // after the restart shows that loading applies the levels once, neither dropping nor
        // doubling them.
        Assert.Equal(3, Counter("Cash").ClickIncrement);
        Assert.Equal(1, Counter("O2").ClickIncrement);
        host.RunSeconds(2.1);
        Assert.Equal(o2 + 5, Counter("O2").Clicks);
    }

    [Fact]
    public void A_producer_in_the_hidden_list_keeps_producing()
    {
        Start(s => s.w1Tree3Level = 2, fps: 20);
        // Selecting the Cash tab hides the oxygen list, and its two owned levels must still bring
        // in three oxygen each.
        host.Object("ItemPanel").GetComponent<ItemTabs>()!.Select(0);

        host.RunSeconds(3.05);

        Assert.Equal(6, Counter("O2").Clicks);
    }
}
