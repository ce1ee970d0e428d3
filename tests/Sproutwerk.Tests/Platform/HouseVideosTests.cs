/*
 * Runs the desktop's two video services inside a headless game and checks what the player sees and
 * earns. Each scene test calls Start to choose which service can play and whether the player
 * returns after an absence, then moves game time with RunSeconds or Step and acts through taps and
 * keys. The primary service is reached through the bonus button, the secondary one through the
 * offline panel. Results are read from scene objects, the log and the save held by GlobalManager.
 * One test uses the services without any host, to cover the case with no screen.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Platform;

/// <summary>
/// The desktop's video services, which play the game's own clips on the video layer in game time: a load takes
/// about a second, a clip ten seconds; watched to the end it pays, closed early it does not.
/// </summary>
public class HouseVideosTests : HeadlessSceneTest
{
    private const int Fps = 20;
    /// <summary>
    /// Taken from the default options so that the saved exit time and the host's clock share one
    /// origin; a difference between them would count as time away.
    /// </summary>
    private static readonly DateTime Now = new HeadlessOptions().StartUtc;
    private HeadlessHost Host => host!;

    /// <summary>
    /// Builds the save and the services for one case. With away set, the last exit lies two days
    /// before the start, which brings up the offline panel the secondary clip is started from;
    /// otherwise the exit equals the start and no time has passed.
    /// </summary>
    private void Start(bool primary = true, bool secondary = true, bool away = false)
    {
        // One object stands in for whichever service is switched off, since it can fill both the
        // primary and the secondary slot.
        var none = new UnavailableVideos();
        base.Start(s =>
        {
            (s.w1Cash, s.w1O2) = (0, 0);
            (s.w1Cash1Level, s.w1Tree1Level, s.w1CashOffLevel, s.w1TreeOffLevel) = (10, 30, 1, 1);
            s.lastExitDateTime = away ? Now.AddDays(-2) : Now;
        }, new HeadlessOptions
        {
            StartUtc = Now,
            FramesPerSecond = Fps,
            Videos = primary ? new HouseVideos() : none,
            SecondaryVideos = secondary ? new HouseSecondaryVideos() : none,
        });
    }

    /// <summary>
    /// Asks for visibility in the hierarchy, so an active object under a hidden parent counts as
    /// not shown. The name must exist in the scene, even when the object is hidden.
    /// </summary>
    private bool Shown(string name) => Host.Scene.Find(name)!.ActiveInHierarchy;
    private string SecondsLeft => Host.Scene.Find("VideoSecondsLeftText")!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Leaves the primary clip playing. The load has to finish first, because the bonus button
    /// appears only once a video is ready.
    /// </summary>
    private void StartTheBonusClip()
    {
        Host.RunSeconds(VideoPlayer.PrepareSeconds);
        Host.Tap("AdBonusButton");
        Host.Tap("AdBonusWatch");
    }

    [Fact]
    public void A_primary_video_takes_about_a_second_of_game_time_to_load()
    {
        Start(secondary: false);

        // Stops 0.2 s, or four frames at 20 frames a second, short of the load time. The next 0.3
        // s end two frames past it, so the button must appear within that window.
        Host.RunSeconds(VideoPlayer.PrepareSeconds - 0.2);
        Assert.False(Shown("AdBonusButton"));
        Host.RunSeconds(0.3);

        Assert.True(Shown("AdBonusButton"));
        Assert.True(Host.Log.Contains(LogLevel.Info, "HandleRewardedAdLoaded event received"));
    }

    [Fact]
    public void A_clip_watched_to_its_end_plays_over_everything_for_ten_seconds_and_earns_the_reward()
    {
        Start();
        StartTheBonusClip();

        Assert.True(Shown("GrowingTreeClip"));
        Assert.Equal("Reward in 10 s", SecondsLeft);
        // The tap counter is compared before and after a tap on the coin, which shows that the
        // clip keeps input from the game below it.
        var taps = GlobalManager.sav.totalCashClicks;
        Host.Tap("Coin");
        Assert.Equal(taps, GlobalManager.sav.totalCashClicks);

        Host.RunSeconds(5);
        Assert.Equal("Reward in 5 s", SecondsLeft);
        // Half of the ten seconds have passed, so the fill is about 0.5; one frame adds 0.005, and
        // the upper bound leaves room for a few frames.
        Assert.InRange(Host.Scene.Find("VideoProgressFill")!.GetComponent<Image>()!.FillAmount, 0.5f, 0.56f);
        // The reward must still be missing halfway through, otherwise the check after the second
        // five seconds would prove nothing about watching to the end.
        Assert.False(GlobalManager.sav.bon4TapBonus5Min);
        Host.RunSeconds(5);

        Assert.False(Shown("VideoPlayer"));
        Assert.True(GlobalManager.sav.bon4TapBonus5Min);
        Assert.True(Host.Log.Contains(LogLevel.Info, $"HandleRewardedAdRewarded event received for 1 {HouseVideos.RewardType}"));
    }

    [Fact]
    public void A_clip_closed_early_pays_nothing_and_the_next_video_loads()
    {
        Start(secondary: false);
        StartTheBonusClip();
        Host.RunSeconds(4);

        Host.Tap("VideoClose");
        Host.Step();

        Assert.False(Shown("VideoPlayer"));
        Assert.False(GlobalManager.sav.bon4TapBonus5Min);
        Assert.True(Shown("AdBonus"));
        // Closing the clip starts a fresh load, so the button returns only after another full load
        // time.
        Host.RunSeconds(VideoPlayer.PrepareSeconds + 0.1);
        Assert.True(Shown("AdBonusButton"));
    }

    [Theory]
    [InlineData(false, 7_200)]
    [InlineData(true, 3_600)]
    public void The_secondary_clip_pays_when_finished_and_nothing_when_skipped(bool closeEarly, long offBonusCash)
    {
        // Without the primary service, a clip that appears can only come from the secondary one.
        Start(primary: false, away: true);
        Assert.True(Shown("OfflineClickerPanel"));

        Host.Tap("OfflineVideoButton");
        Assert.True(Shown("BalloonRideClip"));
        if (closeEarly) Host.Tap("VideoClose");
        // Runs past the clip's full length even after an early close, so a reward that arrived
        // late would be caught.
        Host.RunSeconds(VideoClip.Length + 0.1);

        Assert.False(Shown("VideoPlayer"));
        // The offline bonus starts at 3,600; a finished clip doubles it to 7,200, a skipped one
        // leaves it alone.
        Assert.Equal(offBonusCash, Assert.Single(Host.Scene.FindObjectsOfType<AcceptStartManager>()).OffBonusCash);
        // A finished clip also closes the offline panel, while a skipped one leaves it open for
        // another choice.
        Assert.Equal(closeEarly, Shown("OfflineClickerPanel"));
    }

    [Fact]
    public void Escape_during_a_clip_closes_the_clip_unwatched_and_not_the_dialog_under_it()
    {
        Start(primary: false, away: true);
        Host.Tap("OfflineVideoButton");

        Host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        // Two frames pass after one key press: if the press outlived the clip, the second frame
        // would close the dialog as well.
        Host.Step();
        Host.Step();

        Assert.False(Shown("VideoPlayer"));
        Assert.True(Shown("OfflineClickerPanel"));
        Assert.Equal(3_600, Assert.Single(Host.Scene.FindObjectsOfType<AcceptStartManager>()).OffBonusCash);
        // A second press, with no clip in the way, does reach the dialog.
        Host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        Host.Step();
        Assert.False(Shown("OfflineClickerPanel"));
    }

    [Fact]
    public void Without_a_screen_to_play_on_a_video_fails_to_load_and_the_placement_is_not_ready()
    {
        // No host is started here, so nothing has provided a screen. The failure comes straight
        // from the call, with no frame stepped.
        var video = new HouseVideos().Create(AdvertSettings.AdBonusUnit);
        string? failure = null;
        video.FailedToLoad += message => failure = message;
        var secondary = new HouseSecondaryVideos();
        VideoResult? result = null;

        video.Load();
        secondary.Show(AdvertSettings.SecondaryPlacement, r => result = r);

        Assert.Equal("There is no video screen to play on", failure);
        Assert.False(video.IsLoaded);
        Assert.False(secondary.IsReady(AdvertSettings.SecondaryPlacement));
        Assert.Equal(VideoResult.Failed, result);
    }

    [Fact]
    public void Only_the_secondary_services_own_placement_is_ready_and_none_while_a_clip_plays()
    {
        Start();
        var secondary = (HouseSecondaryVideos)Host.Session.Services.SecondaryVideos;
        Assert.True(secondary.IsReady(AdvertSettings.SecondaryPlacement));
        Assert.False(secondary.IsReady("someOtherPlacement"));

        // The primary clip occupies the screen, which makes the secondary placement unavailable
        // too, although it was ready a moment before.
        StartTheBonusClip();

        Assert.False(secondary.IsReady(AdvertSettings.SecondaryPlacement));
    }
}
