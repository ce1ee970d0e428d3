/*
 * Plays the trade offers through a whole headless game, by tapping buttons and letting frames run,
 * and then reads balances, texts and the manager's state. OpenOffer is the usual way in: it lets
 * the waiting time pass, queues the two rolls and taps the button, after which a test accepts,
 * declines, closes or watches a video. Most amounts are 1, or 2 for diamonds got, because a test
 * that sets no levels trades at the lowest base rewards. Balances are compared with a copy taken
 * before the offer, so the starting amounts need not be known.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

/// <summary>The trade offers in the running game: the wait and its dot, the dialog, taking, declining, closing and the video.</summary>
public class MiniTasksTests : HeadlessSceneTest
{
    private readonly ScriptedRandom random = new();

    /// <summary>
    /// The scripted random has to be handed over at the start, so that the game draws the rolls a
    /// test queues later.
    /// </summary>
    public MiniTasksTests() => Start(options: new HeadlessOptions { Random = random });

    /// <summary>
    /// Fails the test if the scene holds no manager or more than one.
    /// </summary>
    private MiniTasksManager Manager => Assert.Single(host.Scene.FindObjectsOfType<MiniTasksManager>());

    private bool DotShown => host.Object("MiniDot").GetComponent<Image>()!.Enabled;

    /// <summary>
    /// The dialog is looked up by name even while it is closed, so Find has to return inactive
    /// objects too.
    /// </summary>
    private bool DialogOpen => host.Scene.Find("MiniTasksDialog")!.ActiveSelf;

    private static long Balance(Currency currency) => ClickManager.GetInstance(currency.ClickName).Clicks;

    private (long Cash, long O2, long Dia) Balances => (Balance(Currencies.Cash), Balance(Currencies.O2), Balance(Currencies.Dia));

    /// <summary>Waits out the 15 seconds, then opens the dialog on an offer drawn from the two rolls (the get roll is drawn first).</summary>
    private void OpenOffer(int give, int get)
    {
        // The wait comes first, since a tap before 15 seconds only shows the waiting message. The
        // rolls must be queued before the tap, because the opening draws them.
        host.RunSeconds(MiniTasksManager.SecondsPerOffer);
        random.Next(get, give);
        host.Tap("MiniTasksButton");
    }

    [Fact]
    public void Right_after_the_start_the_dot_is_off_and_opening_says_to_wait_15_seconds()
    {
        host.Tap("MiniTasksButton");

        Assert.False(DotShown);
        Assert.False(DialogOpen);
        Assert.Equal("Wait 15 seconds", ShownMessages.OfDialog(host.Scene, "MenuLayer"));
    }

    [Fact]
    public void The_dot_comes_on_once_15_seconds_of_play_are_counted_and_time_away_does_not_count()
    {
        // 10 + 4,9 = 14,9 seconds are played, just short of 15; the last 0,2 take it to 15,1. If
        // the hour away counted, the dot would already be on at the first look.
        host.RunSeconds(10);
        host.SpendTimeAway(TimeSpan.FromHours(1));
        host.RunSeconds(4.9);
        var before = DotShown;

        host.RunSeconds(0.2);

        Assert.False(before);
        Assert.True(DotShown);
        Assert.True(Manager.newTaskAvailable);
    }

    [Fact]
    public void The_first_opening_draws_the_offer_and_closing_and_reopening_shows_it_unchanged()
    {
        // Producer 9 at level 1 makes the base cash reward 22.011, so the cash given is a tenth of
        // it, 2.201.
        host.Own(("Cash09", 1));
        OpenOffer(give: 30, get: 70);
        var first = (Text("MiniGiveValue"), Text("MiniGetValue"), host.Object("MiniGiveImage").GetComponent<Image>()!.Sprite, host.Object("MiniGetImage").GetComponent<Image>()!.Sprite);

        host.Tap("MiniClose");
        var closed = DialogOpen;
        // This raises the oxygen reward while the offer is waiting. Priced again, the get side
        // would show far more than 1, so the equal texts prove that the offer is kept and not
        // rebuilt.
        host.Own(("O2_20", 1));
        host.Tap("MiniTasksButton");

        Assert.Equal(("2.201", "1", Sprites.CashIcon, Sprites.O2Icon), first);
        Assert.False(closed);
        Assert.True(DialogOpen);
        Assert.Equal(first, (Text("MiniGiveValue"), Text("MiniGetValue"), host.Object("MiniGiveImage").GetComponent<Image>()!.Sprite, host.Object("MiniGetImage").GetComponent<Image>()!.Sprite));
        Assert.True(DotShown);
    }

    [Fact]
    public void Escape_closes_the_dialog_and_keeps_the_offer()
    {
        OpenOffer(give: 1, get: 60);
        var offer = Manager.mTask;

        host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        // The queued key is only handled when a frame runs.
        host.Step();

        Assert.False(DialogOpen);
        // Same object, not just equal values: closing must neither clear the offer nor draw
        // another.
        Assert.Same(offer, Manager.mTask);
    }

    [Fact]
    public void Accepting_a_diamond_without_diamonds_leaves_a_debt_of_one_and_pays_the_gain_counted()
    {
        var before = Balances;
        var collected = GlobalManager.sav.totalCashCollected;
        // Roll 2 gives 1 Dia and roll 20 gets 1 Cash.
        OpenOffer(give: 2, get: 20);

        host.Tap("MiniAccept");

        // Accepting does not ask for cover: the diamonds go from 0 to -1.
        Assert.Equal((before.Cash + 1, before.O2, -1L), Balances);
        Assert.Equal(collected + 1, GlobalManager.sav.totalCashCollected);
        Assert.False(DialogOpen);
        Assert.Equal((false, false, true), (DotShown, Manager.newTaskAvailable, Manager.mTask.IsEmpty));
        // The count for the next offer restarts at 0; up to one frame may already have been added
        // by the tap.
        Assert.InRange(Manager.counterForRedDot, 0f, host.FrameLength);
        Assert.Contains(new LogEntry(LogLevel.Info, "Trade offer taken: gave 1 Dia, got 1 Cash"), host.Log.Entries);
        // The message is read one frame after the tap.
        host.Step();
        Assert.Equal("+1 Cash for 1 Dia", ShownMessages.OfDialog(host.Scene, "MenuLayer"));
    }

    [Fact]
    public void A_debt_shows_in_the_top_bar_with_its_minus_sign_in_the_warning_colour_until_it_is_paid_off()
    {
        // Roll 3 charges 1 Dia, which the player does not have, so the balance becomes -1.
        OpenOffer(give: 3, get: 60);
        host.Tap("MiniAccept");
        host.Step();
        var debt = (Text("DiaValue"), host.Object("DiaValue").GetComponent<TextLabel>()!.Color);

        ClickManager.GetInstance("Dia").AddClicks(1, false);
        // The label is read after frames have run, as it takes up the new balance and colour then.
        host.StepFrames(2);

        Assert.Equal(("-1", new Color(1, 0, 0, 1)), debt);
        Assert.Equal(("0", Color.White), (Text("DiaValue"), host.Object("DiaValue").GetComponent<TextLabel>()!.Color));
    }

    [Fact]
    public void Declining_pays_and_charges_nothing_and_the_next_offer_waits_15_seconds_again()
    {
        var before = Balances;
        OpenOffer(give: 60, get: 1);

        host.Tap("MiniDecline");
        // Without a fresh wait this tap would open the dialog; the full 15 seconds in the message
        // show that the count began again.
        host.Tap("MiniTasksButton");

        Assert.Equal(before, Balances);
        Assert.False(DialogOpen);
        Assert.False(DotShown);
        Assert.Equal("Wait 15 seconds", ShownMessages.OfDialog(host.Scene, "MenuLayer"));
    }

    [Fact]
    public void After_a_taken_offer_the_next_one_comes_15_seconds_later_and_is_drawn_afresh()
    {
        OpenOffer(give: 60, get: 60);
        host.Tap("MiniAccept");

        // The helper waits the 15 seconds again. Both offers differ in currency, O2 for O2 and
        // then Dia for Dia, so a kept offer would be noticed.
        OpenOffer(give: 1, get: 1);

        Assert.True(DialogOpen);
        Assert.Equal(("1", "2", "Dia", "Dia"), (Text("MiniGiveValue"), Text("MiniGetValue"), Manager.mTask.giveType, Manager.mTask.getType));
    }

    [Fact]
    public void A_watched_video_pays_twice_the_gain_and_charges_the_given_amount_once()
    {
        var before = Balances;
        // Roll 20 gives 1 Cash and roll 3 gets 2 Dia. The video doubles the gain alone: 2 x 2 = 4
        // diamonds for 1 Cash.
        OpenOffer(give: 20, get: 3);

        host.Tap("MiniVideo");
        host.Step();

        Assert.Equal(1, host.Scripted.Videos.Shown);
        Assert.Equal((before.Cash - 1, before.O2, before.Dia + 4), Balances);
        Assert.False(DialogOpen);
        Assert.True(Manager.mTask.IsEmpty);
        Assert.False(Manager.newTaskAvailable);
    }

    [Theory]
    [InlineData(VideoResult.Finished, 4)]
    [InlineData(VideoResult.Skipped, 0)]
    [InlineData(VideoResult.Failed, 0)]
    public void The_secondary_video_comes_first_and_only_one_watched_to_the_end_pays(VideoResult result, long diamondsGained)
    {
        // With a secondary video ready, the first kind must not be shown at all, which the pair
        // (0, 1) below checks.
        host.Scripted.SecondaryVideos.Ready = true;
        host.Scripted.SecondaryVideos.NextResult = result;
        var before = Balances;
        OpenOffer(give: 20, get: 3);
        var offer = Manager.mTask;

        host.Tap("MiniVideo");
        host.Step();

        Assert.Equal((0, 1), (host.Scripted.Videos.Shown, host.Scripted.SecondaryVideos.Shown.Count));
        Assert.Equal(before.Dia + diamondsGained, Balance(Currencies.Dia));
        // A gain of 0 stands for a video that did not pay; then the dialog stays open with the
        // same offer, so the player can still choose.
        Assert.Equal(diamondsGained == 0, DialogOpen);
        Assert.Equal(diamondsGained == 0, ReferenceEquals(offer, Manager.mTask));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_keeps_the_offer_open()
    {
        var before = Balances;
        OpenOffer(give: 60, get: 1);
        // Set before the tap, because the scripted video ends in the way that is set when it is
        // shown.
        host.Scripted.Videos.NextEnd = ScriptedVideoEnd.Closed;

        host.Tap("MiniVideo");
        host.Step();

        Assert.Equal(before, Balances);
        Assert.True(DialogOpen);
        Assert.False(Manager.mTask.IsEmpty);
    }
}
