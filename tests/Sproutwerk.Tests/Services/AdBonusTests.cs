/*
 * Runs the tap bonus through its cycle: offer, video, countdown, pause and offer again. State
 * lives in two saved fields, bon4TapBonus5Min for whether the bonus runs and bonRestzeit for the
 * seconds left, so it outlasts a restart. Scripted videos decide whether a reward is paid and
 * whether another video can be loaded, which in turn decides whether the button shows. At 50
 * frames a second each step takes 0.02 seconds off the countdown, and the expected values allow
 * for it.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Services;

/// <summary>
/// The tap bonus: offered while a video is ready, four times the tap amount for five minutes for a watched video,
/// a countdown while it runs, then a pause of five minutes without the button.
/// </summary>
public class AdBonusTests : HeadlessSceneTest
{
    private const int Fps = 50;

    /// <summary>
    /// The last exit equals the start, so no time away counts and no offline earnings come into
    /// play.
    /// </summary>
    public AdBonusTests() => Start(s => s.lastExitDateTime = new HeadlessOptions().StartUtc, Options);

    private static HeadlessOptions Options => new() { FramesPerSecond = Fps };

    /// <summary>
    /// Read anew on each use, so after a restart it gives the save of the new run.
    /// </summary>
    private static Saving Sav => GlobalManager.sav;
    private AdManager Manager => Assert.Single(host.Scene.FindObjectsOfType<AdManager>());
    private bool Shown(string name) => host.Scene.Find(name)!.ActiveSelf;
    private string TimerText => host.Scene.Find("AdBonusTimer")!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The first tap opens the offer and the second starts the video. The step lets its outcome
    /// arrive before the caller checks anything.
    /// </summary>
    private void WatchTheBonusVideo()
    {
        host.Tap("AdBonusButton");
        host.Tap("AdBonusWatch");
        host.Step();
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(12, "12")]
    [InlineData(100, "100")]
    public void Minutes_and_seconds_have_two_digits_at_least(int value, string text) =>
        Assert.Equal(text, AdManager.MinSekZweistelligMachen(value));

    /// <summary>
    /// Fractions of a second are dropped, so 65.5 gives 01:05. In the last row the time has just
    /// slipped below zero: the text stays at 00:00 and the timer is still shown for that frame.
    /// </summary>
    [Theory]
    [InlineData(65.5f, "01:05")]
    [InlineData(300f, "05:00")]
    [InlineData(-0.01f, "00:00")]
    public void The_countdown_shows_the_time_left_after_the_frame_in_minutes_and_seconds(float left, string text)
    {
        Sav.bon4TapBonus5Min = true;
        // One frame is added in advance because the step takes it off again, leaving exactly the
        // wanted time.
        Sav.bonRestzeit = left + 1f / Fps;

        host.Step();

        Assert.Equal(left, Sav.bonRestzeit, 3);
        Assert.Equal(text, TimerText);
        Assert.True(Shown("AdBonusTimerFrame"));
    }

    [Fact]
    public void A_watched_video_quadruples_taps_for_five_minutes_then_the_button_stays_away_five_more()
    {
        Assert.True(Shown("AdBonusButton"));
        host.Tap("AdBonusButton");
        Assert.True(Shown("AdBonus"));

        host.Tap("AdBonusWatch");
        host.Step();

        Assert.True(Sav.bon4TapBonus5Min);
        // The step after the tap has already counted down one frame: 300 - 0.02 = 299.98.
        Assert.Equal(300f - 1f / Fps, Sav.bonRestzeit, 3);
        Assert.False(Shown("AdBonus"));
        Assert.False(Shown("AdBonusButton"));
        Assert.True(Shown("AdBonusTimerFrame"));
        var cash = Sav.totalCashCollected;
        host.Tap("Coin");
        // A plain tap collects 1, so the bonus makes it 4. The tap after the bonus adds 1 again,
        // which gives cash + 5 in total.
        Assert.Equal(cash + 4, Sav.totalCashCollected);

        host.RunSeconds(300);
        Assert.Equal((false, 0f), (Sav.bon4TapBonus5Min, Sav.bonRestzeit));
        Assert.False(Shown("AdBonusTimerFrame"));
        host.Tap("Coin");
        Assert.Equal(cash + 5, Sav.totalCashCollected);

        // Brackets the pause: the button is still away after 299 seconds and back after 301.
        host.RunSeconds(299);
        Assert.False(Shown("AdBonusButton"));
        host.RunSeconds(2);
        Assert.True(Shown("AdBonusButton"));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_leaves_the_offer_open_with_a_new_video_until_the_player_closes_it()
    {
        host.Scripted.Videos.NextEnd = ScriptedVideoEnd.Closed;

        WatchTheBonusVideo();

        Assert.Equal((false, 0f), (Sav.bon4TapBonus5Min, Sav.bonRestzeit));
        Assert.True(Shown("AdBonus"));
        Assert.True(Shown("AdBonusButton"));
        // The closed video is used up, so a loaded one here means that a replacement was fetched
        // and the player can try again.
        Assert.True(Manager.video.IsVideoLoaded);
        host.Tap("AdBonusClose");
        Assert.False(Shown("AdBonus"));
    }

    [Fact]
    public void The_button_hides_in_the_first_frame_without_a_loaded_video_and_stays_hidden_with_the_dialog_open()
    {
        host.Tap("AdBonusButton");
        host.Scripted.Videos.NextEnd = ScriptedVideoEnd.Closed;
        // The video already loaded can still play; this only stops the next one from loading. Set
        // before the tap so that the load after the video finds nothing.
        host.Scripted.Videos.HasVideos = false;

        host.Tap("AdBonusWatch");
        Assert.False(Shown("AdBonusButton"));
        host.Step();

        Assert.False(Manager.video.IsVideoLoaded);
        Assert.False(Shown("AdBonusButton"));
        Assert.True(Shown("AdBonus"));
    }

    [Fact]
    public void With_neither_service_ready_watching_does_nothing_visible()
    {
        host.Tap("AdBonusButton");
        host.Scripted.Videos.HasVideos = false;
        // Loading again while no videos exist replaces the one fetched at the start with none. The
        // dialog was opened first, as its button needs a loaded video.
        Manager.video.CreateAndLoadRewardedAd();
        var popups = host.Scene.FindAll("ValuePopup").Count;

        host.Tap("AdBonusWatch");
        host.Step();

        Assert.Equal(popups, host.Scene.FindAll("ValuePopup").Count);
        // Neither the main nor the secondary service was asked to play anything.
        Assert.Equal((0, 0), (host.Scripted.Videos.Shown, host.Scripted.SecondaryVideos.Shown.Count));
        Assert.True(Shown("AdBonus"));
        Assert.Equal((false, 0f), (Sav.bon4TapBonus5Min, Sav.bonRestzeit));
    }

    [Fact]
    public void A_bonus_running_at_quit_goes_on_after_a_restart_and_the_button_waits_for_it_and_the_pause()
    {
        WatchTheBonusVideo();
        host.RunSeconds(180);

        Restart(Options);

        Assert.True(Sav.bon4TapBonus5Min);
        // 300 - 180 leaves 120 seconds, less a few frames spent on steps and on the new start,
        // hence 01:59 on the timer.
        Assert.InRange(Sav.bonRestzeit, 119f, 120f);
        Assert.Equal("01:59", TimerText);
        Assert.False(Shown("AdBonusButton"));
        // Ends the bonus. The pause starts only now, so the button needs five more minutes on top
        // of the time that was left.
        host.RunSeconds(120);
        Assert.False(Sav.bon4TapBonus5Min);
        host.RunSeconds(299);
        Assert.False(Shown("AdBonusButton"));
        host.RunSeconds(2);
        Assert.True(Shown("AdBonusButton"));
    }

    /// <summary>
    /// NaN becomes 0, while too large or infinite values become the full 300. NaN compares false
    /// with any bound, so a plain range check alone would not catch it.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(1e9f, 300f)]
    [InlineData(float.PositiveInfinity, 300f)]
    public void A_saved_bonus_with_more_than_five_minutes_or_no_number_left_is_brought_back_into_range(float saved, float kept)
    {
        Start(s => { s.bon4TapBonus5Min = true; s.bonRestzeit = saved; }, Options);

        // A bonus with time left has lost one frame during the start, giving 299.98; one brought
        // back to 0 has nothing to lose.
        Assert.Equal(kept - (kept > 0 ? 1f / Fps : 0f), Sav.bonRestzeit, 3);
        Assert.Contains(host.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The saved tap bonus had"));
    }
}
