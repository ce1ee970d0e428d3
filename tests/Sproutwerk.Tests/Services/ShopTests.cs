/*
 * Opens the shop on a prepared save and checks its prices, its diamond exchanges and its video
 * reward. OpenShopOn starts the scene and taps the shop button; the tests then tap the shop's
 * buttons, or call WatchAd on the ShopManager directly. Results are read from the live
 * ClickManager balances, the global save and the messages on screen. The video tests turn on
 * timerForNextDiaViaAd: a video can start only while it is exactly zero, and a paid one sets it to
 * 300 seconds.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Services;

/// <summary>The shop: its prices, the exchanges of a diamond for money or oxygen, the video for a diamond and its pause, and its refusals.</summary>
public class ShopTests : HeadlessSceneTest
{
    /// <summary>Starts on a save with these values, left just now (so nothing was earned away), and opens the shop.</summary>
    private void OpenShopOn(Action<Saving> change)
    {
        // The exit time equals the default start time, so no time away is credited and balances
        // stay as the test sets them. It is written before change runs, which lets a test override
        // it.
        Start(s => { s.lastExitDateTime = new HeadlessOptions().StartUtc; change(s); });
        host.Tap("ShopButton");
    }

    private static long Balance(Currency currency) => ClickManager.GetInstance(currency.ClickName).Clicks;

    private List<string> ShopMessages() =>
        ShownMessages.All(host!.Scene);

    /// <summary>
    /// With nothing owned the price is 110, ten times a base reward of 11. Each level of producer
    /// 20 adds 605,000,000 to the price in its own currency: 14 levels give 14 x 605,000,000 + 110
    /// = 8,470,000,110, written in full. 15 levels give 9,075,000,110, which is past nine thousand
    /// millions and so is written as 9.075.000K, without the last three digits.
    /// </summary>
    public static TheoryData<string, Action<Saving>, string, string> Prices => new()
    {
        { "nothing owned", _ => { }, "110", "110" },
        { "only oxygen producer 20 at level 1", s => s.w1Tree20Level = 1, "110", "605.000.110" },
        { "money producer 20 at 14", s => s.w1Cash20Level = 14, "8.470.000.110", "110" },
        { "money producer 20 at 15", s => s.w1Cash20Level = 15, "9.075.000K", "110" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void The_prices_are_ten_base_rewards_written_in_thousands_from_nine_thousand_millions(string _, Action<Saving> levels, string cash, string o2)
    {
        OpenShopOn(levels);

        Assert.True(host!.Object("ShopPanel").ActiveSelf);
        Assert.Equal((cash, o2), (Text("ShopBuyCashValue"), Text("ShopBuyO2Value")));
    }

    [Theory]
    [InlineData("ShopBuyCash", 110, 0)]
    [InlineData("ShopBuyO2", 0, 605_000_110)]
    public void A_diamond_buys_ten_base_rewards_and_the_exchange_is_not_counted_as_collected(string button, long cashGained, long o2Gained)
    {
        // Starting balances of 7 and 9 show that the purchase adds to what is there; the oxygen
        // producer at level 1 makes the two prices differ.
        OpenShopOn(s => (s.dias, s.w1Cash, s.w1O2, s.w1Tree20Level) = (1, 7, 9, 1));
        // Read before the purchase, so that the later comparison shows whether the exchange moved
        // the collected totals.
        var collected = (GlobalManager.sav.totalCashCollected, GlobalManager.sav.totalO2Collected);

        host!.Tap(button);
        host.Step();

        Assert.Equal((7 + cashGained, 9 + o2Gained, 0L), (Balance(Currencies.Cash), Balance(Currencies.O2), Balance(Currencies.Dia)));
        Assert.Equal(collected, (GlobalManager.sav.totalCashCollected, GlobalManager.sav.totalO2Collected));
        Assert.Equal(0, GlobalManager.sav.dias);
        Assert.Empty(ShopMessages());
    }

    [Theory]
    [InlineData("ShopBuyCash", 0)]
    [InlineData("ShopBuyO2", 0)]
    [InlineData("ShopBuyCash", -3)]
    public void Without_a_diamond_the_exchange_is_refused_and_nothing_changes(string button, long diamonds)
    {
        OpenShopOn(s => (s.dias, s.w1Cash, s.w1O2) = (diamonds, 7, 9));
        // The button looks disabled, yet a tap on it still has to reach the shop and bring up the
        // refusal message.
        Assert.False(Looks.Enabled(host!, button));

        host!.Tap(button);

        // The balance of -3 is refused like zero and stays -3; it is not raised to zero.
        Assert.Equal((7L, 9L, diamonds), (Balance(Currencies.Cash), Balance(Currencies.O2), Balance(Currencies.Dia)));
        Assert.Equal(["No diamonds!"], ShopMessages());
    }

    [Fact]
    public void Prices_are_filled_in_when_the_shop_opens_and_closing_it_logs()
    {
        OpenShopOn(_ => { });
        host!.Tap("ShopClose");
        // Raises the oxygen price from 110 to 605,000,110 while the shop is closed, so the label
        // is out of date until the next opening.
        host!.Own(("O2_20", 1));
        var whileClosed = host.Scene.Find("ShopBuyO2Value")!.GetComponent<TextLabel>()!.Text;

        host.Tap("ShopButton");

        Assert.Equal("110", whileClosed);
        Assert.Equal("605.000.110", Text("ShopBuyO2Value"));
        Assert.True(host.Log.Contains(LogLevel.Info, "closeShop"));
    }

    private ShopManager Manager => Assert.Single(host!.Scene.FindObjectsOfType<ShopManager>());

    [Fact]
    public void A_watched_video_pays_one_diamond_not_counted_and_starts_the_five_minute_pause()
    {
        OpenShopOn(s => s.dias = 2);

        host!.Tap("ShopWatch");
        host.Step();

        Assert.Equal(1, host.Scripted.Videos.Shown);
        Assert.Equal(3L, Balance(Currencies.Dia));
        // The pause starts at 300 seconds and may already have run for the frames of the tap and
        // the step, hence the margin of two frames.
        Assert.InRange(Manager.timerForNextDiaViaAd, 300f - 2 * host.FrameLength, 300f);
        Assert.Empty(ShopMessages());
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(0.001f)]
    public void During_the_pause_no_video_starts_however_little_of_it_is_left(float left)
    {
        OpenShopOn(_ => { });
        var before = Looks.Enabled(host!, "ShopWatch");
        Manager.timerForNextDiaViaAd = left;
        host.Step();
        var during = Looks.Enabled(host, "ShopWatch");

        // Called directly and not by a tap, so the refusal is shown to come from the manager
        // itself, whatever the button looks like.
        Manager.WatchAd();

        Assert.Equal((true, false), (before, during));
        Assert.Equal(0, host!.Scripted.Videos.Shown);
        Assert.Equal(["Wait for next video."], ShopMessages());
    }

    [Fact]
    public void A_pause_run_below_zero_is_set_to_exactly_zero_the_next_frame_and_only_then_a_video_starts()
    {
        OpenShopOn(_ => { });
        // Half a frame is left, so one step takes the timer to minus half a frame. That is not
        // zero, and WatchAd still refuses. The next step sets it to exactly zero, and the second
        // call shows a video.
        Manager.timerForNextDiaViaAd = host!.FrameLength / 2f;
        host.Step();
        var runOut = Manager.timerForNextDiaViaAd;
        Manager.WatchAd();
        var refusedFirst = (host.Scripted.Videos.Shown, ShopMessages().Count);

        host.Step();
        Manager.WatchAd();

        Assert.True(runOut < 0f);
        Assert.Equal((0, 1), refusedFirst);
        // Still zero after the video has started: the new pause begins with the reward, and no
        // frame has passed to deliver it.
        Assert.Equal(0f, Manager.timerForNextDiaViaAd);
        Assert.Equal(1, host.Scripted.Videos.Shown);
    }

    [Fact]
    public void With_no_video_ready_watching_does_nothing_visible()
    {
        // HasVideos has to be off in the options, because the shop's video is already loaded while
        // the scene starts.
        Start(s => s.lastExitDateTime = new HeadlessOptions().StartUtc, new HeadlessOptions { Scripted = new ScriptedServices { Videos = { HasVideos = false } } });
        host.Tap("ShopButton");

        host.Tap("ShopWatch");
        host.Step();

        Assert.Equal((0, 0), (host.Scripted.Videos.Shown, host.Scripted.SecondaryVideos.Shown.Count));
        Assert.Empty(host.Scene.FindAll("ValuePopup"));
        // A request that showed no video must not start the pause, or the player would wait for
        // nothing.
        Assert.Equal(0f, Manager.timerForNextDiaViaAd);
    }
}
