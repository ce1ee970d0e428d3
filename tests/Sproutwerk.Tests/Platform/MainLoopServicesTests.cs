/*
 * Checks that answers from scripted platform services reach the game during a frame of the main
 * loop and not at the moment of the call. Each test starts a request through
 * GameRun.Current.Services, confirms that nothing has arrived, calls host.Step and then looks at
 * the result. The scripted side, host.Scripted, decides beforehand how a request ends. Videos, web
 * answers, sign-in and leaderboards all follow this pattern.
 */
namespace Sproutwerk.Tests.Platform;

/// <summary>Answers of the platform services come back on other threads and reach the game only on its main loop.</summary>
public class MainLoopServicesTests : IDisposable
{
    /// <summary>
    /// No frames are run in advance, so a test's own Step calls decide when queued answers are
    /// delivered.
    /// </summary>
    private readonly HeadlessHost host = Runs.AsSaved(frames: 0);
    /// <summary>
    /// Recorded on the thread that builds the test, which also calls Step; callbacks are compared
    /// with it.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_web_answer_reaches_the_game_in_the_next_frame_on_the_main_thread()
    {
        WebAnswer? received = null;
        var thread = 0;
        GameRun.Current.Services.Web.Get("https://time.example/now", answer => { received = answer; thread = Environment.CurrentManagedThreadId; });
        Assert.Equal(["https://time.example/now"], host.Scripted.Web.RequestedUrls);

        // A frame passes while the request is still open, which shows that a step alone does not
        // produce an answer.
        host.Step();
        Assert.Null(received);

        host.Scripted.Web.Complete(new WebAnswer("17-05-2020/13:45:10", false));
        // Completing the request only queues the answer; the callback waits for the next step.
        Assert.Null(received);
        host.Step();

        Assert.Equal(new WebAnswer("17-05-2020/13:45:10", false), received);
        Assert.Equal(mainThread, thread);
    }

    /// <summary>
    /// The expected events in order for each end. The reward comes before the close, an early close
    /// has no reward, and a failure to show raises neither an opening nor a close.
    /// </summary>
    public static TheoryData<ScriptedVideoEnd, string[]> VideoEnds => new()
    {
        { ScriptedVideoEnd.Finished, ["loaded", "opening", "reward Reward 1", "closed"] },
        { ScriptedVideoEnd.Closed, ["loaded", "opening", "closed"] },
        { ScriptedVideoEnd.FailsToShow, ["loaded", "failed to show: Playback failed"] },
    };

    [Theory]
    [MemberData(nameof(VideoEnds))]
    public void A_scripted_video_raises_its_events_on_the_main_loop(ScriptedVideoEnd end, string[] expected)
    {
        host.Scripted.Videos.NextEnd = end;
        var events = new List<string>();
        var threads = new HashSet<int>();
        var video = GameRun.Current.Services.Videos.Create("unit-1");
        // Records the thread along with each event, so that one set shows whether any handler ran
        // elsewhere.
        void Note(string what) { events.Add(what); threads.Add(Environment.CurrentManagedThreadId); }
        video.Loaded += () => Note("loaded");
        video.Opening += () => Note("opening");
        video.FailedToShow += message => Note("failed to show: " + message);
        video.UserEarnedReward += (type, amount) => Note($"reward {type} {amount}");
        video.Closed += () => Note("closed");

        // Loading needs one step before Loaded is raised and Show may be called; the events of
        // showing need another.
        video.Load();
        Assert.Empty(events);
        host.Step();
        Assert.True(video.IsLoaded);
        video.Show();
        Assert.Equal(["loaded"], events);
        host.Step();

        Assert.Equal(expected, events);
        // The set must hold exactly the main thread; a single event raised on a different one
        // would add a second entry.
        Assert.Equal([mainThread], threads);
        // A video is used up by showing it, even when playback fails, so another Show needs a new
        // load.
        Assert.False(video.IsLoaded);
    }

    [Fact]
    public void Without_videos_a_load_fails_with_the_services_message()
    {
        // Set before the load, because the scripted service decides the outcome from it. The
        // failure also waits for the step.
        host.Scripted.Videos.HasVideos = false;
        string? failure = null;
        var video = GameRun.Current.Services.Videos.Create("unit-1");
        video.FailedToLoad += message => failure = message;

        video.Load();
        host.Step();

        Assert.Equal("No fill", failure);
        Assert.False(video.IsLoaded);
    }

    [Theory]
    [InlineData(VideoResult.Finished)]
    [InlineData(VideoResult.Skipped)]
    public void A_secondary_video_result_arrives_on_the_main_loop(VideoResult result)
    {
        // Readiness and result are set first; IsReady answers at once, while the result of Show is
        // delivered by the next step.
        host.Scripted.SecondaryVideos.Ready = true;
        host.Scripted.SecondaryVideos.NextResult = result;
        VideoResult? received = null;

        Assert.True(GameRun.Current.Services.SecondaryVideos.IsReady("rewardedVideo"));
        GameRun.Current.Services.SecondaryVideos.Show("rewardedVideo", r => received = r);
        Assert.Null(received);
        host.Step();

        Assert.Equal(result, received);
    }

    /// <summary>
    /// A null player stands for someone who has not given a name: the outcome is NameNeeded, nobody
    /// is authenticated and the user name is empty rather than null.
    /// </summary>
    [Theory]
    [InlineData("Robin", SignInOutcome.SignedIn)]
    [InlineData(null, SignInOutcome.NameNeeded)]
    public void Sign_in_answers_on_the_main_loop_as_the_scripted_player(string? player, SignInOutcome outcome)
    {
        host.Scripted.Games.Player = player;
        SignInResult? answer = null;

        GameRun.Current.Services.GamesServices.Authenticate(result => answer = result);
        Assert.Null(answer);
        host.Step();

        Assert.Equal(outcome, answer?.Outcome);
        Assert.Equal(outcome == SignInOutcome.SignedIn, GameRun.Current.Services.GamesServices.IsAuthenticated);
        Assert.Equal(player ?? "", GameRun.Current.Services.GamesServices.UserName);
    }

    [Fact]
    public void A_board_read_answers_on_the_main_loop()
    {
        LeaderboardPage? page = null;

        GameRun.Current.Services.GamesServices.ReadLeaderboard("coin-taps", 10, answer => page = answer);
        Assert.Null(page);
        host.Step();

        // The page names the board it was read for, which ties the answer to this request.
        Assert.Equal("coin-taps", page?.LeaderboardId);
    }
}
