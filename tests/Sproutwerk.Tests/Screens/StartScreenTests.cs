/*
 * Drives the start screen headlessly through three stages that follow one another: terms, tutorial
 * cards, offer of offline earnings. Each test starts a run from a prepared save or from the data
 * directory as it stands, taps buttons by object name, and then checks the scene, the balances or
 * the save. The flags startAccept and startTutorial pick the stage, and the earnings wait until
 * the tutorial is finished. Checks tell hidden objects from destroyed ones, because a finished
 * stage removes its objects while a pending one only keeps them hidden.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>
/// The start screen: the terms on the very first start, the tutorial's cards until it is finished once, then the
/// welcome-back offer after time away, collected once or twice over for a watched video.
/// </summary>
public class StartScreenTests : HeadlessSceneTest
{
    /// <summary>
    /// Shared by the run's clock and the saved exit time, so the time away comes out as exactly two
    /// days whatever the real clock says.
    /// </summary>
    private static readonly DateTime Now = new HeadlessOptions().StartUtc;
    private HeadlessHost Host => host!;

    /// <summary>A run of a player past the start screen with the save changed as given, or of the data directory as it stands.</summary>
    private HeadlessHost Start(Action<Saving>? save = null, ScriptedServices? scripted = null)
    {
        // Without a save callback the run reads what is on disk. That gives a first start when
        // nothing was written before, and a true restart when an earlier run of the same test has
        // quit.
        var options = new HeadlessOptions { StartUtc = Now, Scripted = scripted ?? new ScriptedServices() };
        return save == null ? StartAsSaved(options) : base.Start(save, options);
    }

    /// <summary>A player who finished the tutorial (or not), two days away, whose producers earned 3.600 Cash and 7.200 O2.</summary>
    private HeadlessHost Return(int tutorial = 1, ScriptedServices? scripted = null) => Start(s =>
    {
        // Balances start at zero, so whatever Balances reports later is the payout alone. The
        // producer and offline levels below are what the expected 3.600 and 7.200 rest on;
        // changing one changes those numbers.
        s.startTutorial = tutorial;
        (s.w1Cash, s.w1O2) = (0, 0);
        (s.w1Cash1Level, s.w1Tree1Level, s.w1CashOffLevel, s.w1TreeOffLevel) = (10, 30, 1, 1);
        s.lastExitDateTime = Now.AddDays(-2);
    }, scripted);

    /// <summary>
    /// Destroyed objects are filtered out, so null means the object is gone and not just hidden.
    /// Two live objects of the same name make SingleOrDefault throw, which fails the test.
    /// </summary>
    private GameObject? Live(string name) => Host.Scene.FindAll(name).SingleOrDefault(o => !o.IsDestroyed);
    /// <summary>
    /// Counts the parents too: an object that is switched on under a hidden parent is not shown.
    /// </summary>
    private bool Shown(string name) => Live(name) is { ActiveInHierarchy: true };
    private AcceptStartManager Manager => Assert.Single(Host.Scene.FindObjectsOfType<AcceptStartManager>());
    private int Cards => TutorialCards.Cards.Length;
    private (long Cash, long O2) Balances => (ClickManager.GetInstance("Cash").Clicks, ClickManager.GetInstance("O2").Clicks);

    /// <summary>
    /// Columns are accepted, tutorial finished, terms shown, first card shown. In the first row
    /// both flags are 0: the terms show, and the first card already exists but stays hidden until
    /// they are accepted.
    /// </summary>
    public static TheoryData<int, int, bool, bool> FlagCases => new()
    {
        { 0, 0, true, false },
        { 1, 0, false, true },
        { 1, 1, false, false },
    };

    [Theory]
    [MemberData(nameof(FlagCases))]
    public void The_flags_decide_between_the_terms_the_first_tutorial_card_and_the_game(int accepted, int tutorial, bool terms, bool firstCard)
    {
        Start(s => (s.startAccept, s.startTutorial) = (accepted, tutorial));

        Assert.Equal(terms, Shown("AcceptPanel"));
        // Once accepted, the panel must be destroyed, not merely hidden; while the terms are open
        // it must still exist. The card is checked the same way below.
        Assert.Equal(accepted == 1, Live("AcceptPanel") == null);
        Assert.Equal(firstCard, Shown("TutorialCard1"));
        Assert.Equal(tutorial == 1, Live("TutorialCard1") == null);
    }

    [Fact]
    public void A_first_start_shows_the_terms_over_everything_and_accepting_starts_the_tutorial()
    {
        Start();
        // The hit test at the coin's place must return the terms panel, which proves that the
        // panel catches taps meant for the game beneath it.
        Assert.Same(Host.Object("AcceptPanel"), Host.Scene.Pointer.HitTest(SceneObjects.PlaceOnScreen(Host.Object("Coin"))));

        Host.Tap("AcceptButton");

        Assert.Equal(1, GlobalManager.sav.startAccept);
        Assert.Null(Live("AcceptPanel"));
        Assert.True(Shown("TutorialCard1"));
        Assert.False(Host.Session.QuitRequested);
    }

    [Fact]
    public void Declining_the_terms_closes_the_game_without_accepting_them()
    {
        Start();

        Host.Tap("DeclineButton");

        Assert.True(Host.Session.QuitRequested);
        Assert.Equal(0, GlobalManager.sav.startAccept);
    }

    [Fact]
    public void Escape_leaves_the_terms_open()
    {
        Start();

        // CloseTop returns true although the panel stays, so the request to close counts as
        // handled without dismissing the terms.
        Assert.True(Host.Object("DialogLayer").GetComponent<DialogLayer>()!.CloseTop());

        Assert.True(Shown("AcceptPanel"));
    }

    [Fact]
    public void Each_next_shows_the_next_card_and_the_last_one_closes_the_tutorial_and_writes_the_save()
    {
        Start(s => s.startTutorial = 0);

        // Starts at 2 because card 1 is already up. After the loop Next has been tapped Cards - 1
        // times and the last card is showing.
        for (var card = 2; card <= Cards; card++)
        {
            Assert.Equal("Next", Host.Object("TutorialNextText").GetComponent<TextLabel>()!.Text);
            Host.Tap("TutorialNext");
            Assert.True(Shown($"TutorialCard{card}"));
            Assert.False(Shown($"TutorialCard{card - 1}"));
            Assert.Equal(card, Manager.TutorialStatus);
        }
        // Read from disk, not from memory: stepping through the cards must not mark the tutorial
        // as finished before the last tap.
        Assert.Equal(0, Saves.Read(data.Path).startTutorial);
        // The last card's button finishes the tutorial and says so.
        Assert.Equal("Let's go!", Host.Object("TutorialNextText").GetComponent<TextLabel>()!.Text);
        Host.Tap("TutorialNext");

        Assert.Equal(1, Saves.Read(data.Path).startTutorial);
        Assert.All(Enumerable.Range(1, Cards), card => Assert.Null(Live($"TutorialCard{card}")));
    }

    [Fact]
    public void A_player_who_leaves_during_the_tutorial_sees_it_again_from_its_first_card()
    {
        Start(s => s.startTutorial = 0);
        // Two taps lead from card 1 to card 3. The second run starts from the save left by this
        // one and must show card 1, so the step reached is not carried over.
        Host.Tap("TutorialNext");
        Host.Tap("TutorialNext");
        Host.Quit();
        Host.Dispose();

        Start();

        Assert.True(Shown("TutorialCard1"));
        Assert.False(Shown("TutorialCard3"));
    }

    /// <summary>
    /// Only 0 and 1 are used as valid flags elsewhere in these tests. Values below and above them
    /// must fall back to card 1 and leave a warning that names the saved value, for example "says
    /// 99 for the tutorial".
    /// </summary>
    [Theory]
    [InlineData(-4)]
    [InlineData(99)]
    public void A_tutorial_step_the_cards_do_not_have_starts_from_the_first_card(int saved)
    {
        Start(s => s.startTutorial = saved);

        Assert.True(Shown("TutorialCard1"));
        Assert.Contains(Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"says {saved} for the tutorial"));
    }

    [Fact]
    public void While_the_tutorial_is_not_finished_no_earnings_are_offered_however_long_the_player_was_away()
    {
        Return(tutorial: 0);
        Host.RunSeconds(3);
        Assert.False(Shown("OfflineClickerPanel"));

        // Cards taps are needed in total: Cards - 1 to reach the last card and one more to finish.
        // The offer then appears, so the earnings were held back and not lost.
        for (var card = 1; card <= Cards; card++) Host.Tap("TutorialNext");
        Host.Step();

        Assert.True(Shown("OfflineClickerPanel"));
    }

    [Fact]
    public void A_new_player_who_buys_a_producer_and_hurries_through_the_tutorial_is_not_welcomed_back()
    {
        Start();
        Host.Tap("AcceptButton");
        Host.Tap("O2Tab");
        Host.Tap("O2_01");
        // Makes sure the purchase went through under the open tutorial. Without a producer there
        // would be nothing to earn, and the missing panel would prove nothing.
        Assert.Equal(1, GlobalManager.sav.w1Tree1Level);

        for (var card = 1; card <= Cards; card++) Host.Tap("TutorialNext");
        Host.Step();

        Assert.False(Shown("OfflineClickerPanel"));
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_the_earnings_twice_and_closes_the_panel()
    {
        Return();
        Assert.True(Shown("OfflineClickerPanel"));

        Host.Tap("OfflineVideoButton");
        Host.Step();

        // Twice 3.600 and twice 7.200. The label checked below keeps the single amount, because
        // the doubling applies to the payout and not to the text.
        Assert.Equal((7_200L, 14_400L), Balances);
        Assert.False(Shown("OfflineClickerPanel"));
        Assert.Equal("3.600", Host.Scene.Find("OffCashEarnField")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_panel_still_offers_the_earnings()
    {
        Return();
        // Has to be set before the tap, since it decides how the next video ends. The single
        // payout must remain collectable afterwards.
        Host.Scripted.Videos.NextEnd = ScriptedVideoEnd.Closed;

        Host.Tap("OfflineVideoButton");
        Host.Step();
        Assert.Equal((0L, 0L), Balances);
        Assert.True(Shown("OfflineClickerPanel"));

        Host.Tap("CollectOfflineButton");
        Assert.Equal((3_600L, 7_200L), Balances);
    }

    [Fact]
    public void With_no_video_ready_the_video_button_asks_to_wait_and_leaves_the_panel_open()
    {
        // The services are handed over at the start, so no video can have been loaded before the
        // button is tapped.
        Return(scripted: new ScriptedServices { Videos = new ScriptedVideos { HasVideos = false } });

        Host.Tap("OfflineVideoButton");

        Host.Step();
        Assert.Equal("Wait a second for the video to load.", ShownMessages.OfDialog(Host.Scene, "OfflineClickerPanel"));
        Assert.True(Shown("OfflineClickerPanel"));
        Assert.Equal((0L, 0L), Balances);
    }

    [Fact]
    public void A_video_reward_that_arrives_after_the_earnings_were_collected_pays_nothing_more()
    {
        Return();

        // Called directly to force the order in which the reward comes after the collection. The
        // earnings are used up by the first call, so the second finds nothing left to double.
        Manager.collectOfflineClickBonus();
        Manager.GetVideoReward();

        Assert.Equal((3_600L, 7_200L), Balances);
    }
}
