/*
 * Drives one RewardedVideoFlow per test case against a scripted primary and a scripted secondary
 * video service, on a headless host. StartedFlow builds the flow, starts it and steps one frame so
 * that the first load has been answered. A typical test then asks for a video, steps once more to
 * let the scripted answer through, and compares the counts of loads, shows, rewards, popups and
 * log lines. The reward callback only raises a counter, so a reward paid twice would show as 2.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Services;

/// <summary>
/// The rewarded-video flow an owner carries: which service shows, when the reward is handed over, what the player is
/// told when no video is ready, and that a new video loads after each one closes. The scripted services answer from
/// another thread, so every answer is seen a frame later.
/// </summary>
public class RewardedVideoFlowTests : IDisposable
{
    /// <summary>
    /// The scene's own owners load videos through the same scripted service; a unit used only here
    /// keeps their loads out of LoadsFor(Unit), which the tests expect to be exactly 1 or 3.
    /// </summary>
    private const string Unit = "test-unit";
    private readonly HeadlessHost host = Runs.PastTheStartScreen();
    /// <summary>
    /// Raised by the callback that StartedFlow hands to the flow. xUnit creates a new instance for
    /// each case, so it starts at zero.
    /// </summary>
    private int rewards;

    public void Dispose() => host.Dispose();

    private ScriptedVideos Primary => host.Scripted.Videos;
    private ScriptedSecondaryVideos Secondary => host.Scripted.SecondaryVideos;

    /// <summary>
    /// Set Primary.HasVideos before calling this, because the first load is asked for and answered
    /// in here. NextEnd, NextResult and Secondary.Ready only matter when a video is shown and may
    /// be set afterwards.
    /// </summary>
    private RewardedVideoFlow StartedFlow(VideoServiceOrder order, string? notReady = "Not ready.", bool logsReadiness = false)
    {
        var flow = new RewardedVideoFlow(Unit, order, notReady, () => rewards++, logsReadiness)
        {
            pfClickPopup = PopupTemplates.ValuePopup(Palette.MessagePopup),
            messageParent = host.Object("DialogLayer"),
        };
        flow.Start(host.Run);
        // The load's answer is seen a frame later; without this step IsVideoLoaded would still be
        // false when the test begins.
        host.Step();
        return flow;
    }

    private int LoadsFor(string unit) => Primary.CreatedFor.Count(created => created == unit);

    /// <summary>
    /// Looks at direct children only, and expects the text component on the popup object itself.
    /// </summary>
    private List<string> Messages(GameObject parent) =>
        parent.Children.Where(child => child.Name == "ValuePopup").Select(child => child.GetComponent<WorldText>()!.Text).ToList();

    private bool Logged(string message) => host.Log.Contains(LogLevel.Info, message);

    /// <summary>
    /// The number is the reward count expected after one video; the text only labels the case in
    /// the test name.
    /// </summary>
    public static TheoryData<string, ScriptedVideoEnd, int> PrimaryEnds => new()
    {
        { "watched to the end", ScriptedVideoEnd.Finished, 1 },
        { "closed early", ScriptedVideoEnd.Closed, 0 },
        { "failing to show", ScriptedVideoEnd.FailsToShow, 0 },
    };

    [Theory]
    [MemberData(nameof(PrimaryEnds))]
    public void A_primary_video_pays_only_when_the_player_earned_the_reward(string _, ScriptedVideoEnd end, int paid)
    {
        var flow = StartedFlow(VideoServiceOrder.PrimaryFirst);
        // With the secondary service ready too, an empty Secondary.Shown proves that the order was
        // kept and not that there was nothing else to show.
        Secondary.Ready = true;
        Primary.NextEnd = end;

        flow.ShowVideoAd();
        // Asking for the video must not pay by itself; the reward may only come with the answer in
        // the next frame.
        Assert.Equal(0, rewards);
        host.Step();

        // Shown is 1 in the FailsToShow row as well, since it counts the attempt and not the
        // playback.
        Assert.Equal((1, paid), (Primary.Shown, rewards));
        Assert.Empty(Secondary.Shown);
        Assert.Equal(paid == 1, Logged("HandleRewardedAdRewarded event received for 1 Reward"));
        Assert.Equal(end == ScriptedVideoEnd.FailsToShow, Logged("HandleRewardedAdFailedToShow event received with message: Playback failed"));
    }

    [Theory]
    [InlineData(ScriptedVideoEnd.Finished)]
    [InlineData(ScriptedVideoEnd.Closed)]
    public void After_a_video_closes_the_next_one_loads_so_the_primary_service_stays_first(ScriptedVideoEnd end)
    {
        var flow = StartedFlow(VideoServiceOrder.PrimaryFirst);
        Secondary.Ready = true;
        Primary.NextEnd = end;

        flow.ShowVideoAd();
        host.Step();
        Assert.True(flow.IsVideoLoaded);
        flow.ShowVideoAd();
        host.Step();

        // One load at the start and one after each of the two closed videos make 3. If the reload
        // were missing, the second request would fall through to the ready secondary service.
        Assert.Equal(3, LoadsFor(Unit));
        Assert.Equal(2, Primary.Shown);
        Assert.Empty(Secondary.Shown);
    }

    public static TheoryData<VideoResult, int> SecondaryResults => new()
    {
        { VideoResult.Finished, 1 },
        { VideoResult.Skipped, 0 },
        { VideoResult.Failed, 0 },
    };

    [Theory]
    [MemberData(nameof(SecondaryResults))]
    public void Without_a_primary_video_the_secondary_placement_shows_and_pays_only_when_finished(VideoResult result, int paid)
    {
        // Must come before StartedFlow, so that the first load already fails; that failure also
        // writes the "No fill" line checked at the end.
        Primary.HasVideos = false;
        var flow = StartedFlow(VideoServiceOrder.PrimaryFirst);
        Secondary.Ready = true;
        Secondary.NextResult = result;

        flow.ShowVideoAd();
        host.Step();

        Assert.Equal(["rewardedVideo"], Secondary.Shown);
        Assert.Equal(0, Primary.Shown);
        Assert.Equal(paid, rewards);
        Assert.True(Logged("HandleRewardedAdFailedToLoad event received with message: No fill"));
    }

    [Fact]
    public void An_owner_that_asks_the_secondary_service_first_shows_its_placement_even_with_a_primary_video_loaded()
    {
        var flow = StartedFlow(VideoServiceOrder.SecondaryFirst);
        // Makes sure a primary video could have been shown, so that the result below comes from
        // the order alone.
        Assert.True(flow.IsVideoLoaded);
        Secondary.Ready = true;

        flow.ShowVideoAd();
        host.Step();

        Assert.Equal(["rewardedVideo"], Secondary.Shown);
        Assert.Equal((0, 1), (Primary.Shown, rewards));
    }

    [Theory]
    [InlineData("Not ready.")]
    [InlineData(null)]
    public void With_neither_service_ready_the_owner_says_its_message_at_the_origin_of_its_panel_or_nothing(string? message)
    {
        Primary.HasVideos = false;
        var flow = StartedFlow(VideoServiceOrder.PrimaryFirst, message);
        // The same object that StartedFlow sets as the flow's messageParent, so the popup is
        // looked for where the flow puts it.
        var panel = host.Object("DialogLayer");

        flow.ShowVideoAd();
        host.Step();

        // A null message means no popup at all, not an empty one.
        Assert.Equal(message == null ? [] : [message], Messages(panel));
        if (message != null) Assert.Equal(0f, panel.Children.Last().Transform.WorldPoint.X, 3);
        Assert.Equal((0, 0, 0), (Primary.Shown, Secondary.Shown.Count, rewards));
    }

    [Theory]
    [InlineData(true, "reward: True")]
    [InlineData(false, "reward: False")]
    public void An_owner_that_logs_readiness_says_whether_its_primary_video_is_loaded_before_each_request(bool hasVideos, string line)
    {
        Primary.HasVideos = hasVideos;
        var flow = StartedFlow(VideoServiceOrder.PrimaryFirst, logsReadiness: true);

        // No frame is stepped after this: the readiness line has to be in the log by the time the
        // call returns.
        flow.ShowVideoAd();

        Assert.True(Logged(line));
    }

    [Fact]
    public void The_services_are_initialised_again_by_every_owner_and_the_load_is_logged()
    {
        // The scene's owners have initialised the service by now, so the count is compared with
        // this value and not with zero.
        var before = Primary.Initializations;

        StartedFlow(VideoServiceOrder.PrimaryFirst);

        Assert.Equal(before + 1, Primary.Initializations);
        Assert.Equal(1, LoadsFor(Unit));
        Assert.True(Logged("HandleRewardedAdLoaded event received"));
    }
}
