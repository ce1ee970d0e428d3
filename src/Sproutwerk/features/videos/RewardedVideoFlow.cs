using System.Globalization;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The rewarded-video flow that each video owner carries one of (the tap bonus, the welcome-back panel, the daily
/// bonus, the mini tasks, the shop, the tasks). It loads a video from the primary service, shows it when asked,
/// falls back to the secondary service's placement when the other has nothing ready, and hands the owner its reward
/// exactly when the player watched to the end: the primary service's "user earned the reward" or the secondary's
/// "finished". Closing, skipping and failing pay nothing. After every video that closes it loads the next one.
///
/// An owner makes one with its advert unit, its service order, its not-ready message and its reward; calls
/// <see cref="Start"/> from its own start; sets <see cref="pfClickPopup"/> and <see cref="messageParent"/> for its
/// messages; and runs <see cref="ShowVideoAd"/> from its button once its own guards pass. All of it runs on the main
/// loop: the services' events arrive there through the main-loop hand-off.
/// </summary>
public sealed class RewardedVideoFlow
{
    public readonly string videoAdUnitID;

    /// <summary>The popup template and the panel the owner's messages rise on.</summary>
    public Template? pfClickPopup;
    public GameObject? messageParent;

    private readonly VideoServiceOrder order;
    private readonly string? notReadyMessage;
    private readonly Action getVideoReward;
    private readonly bool logsReadiness;

    /// <param name="videoAdUnitID">The primary service's advert unit (<see cref="AdvertSettings"/>).</param>
    /// <param name="order">Which service to ask first.</param>
    /// <param name="notReadyMessage">What the player is told when neither service has a video; none says nothing.</param>
    /// <param name="getVideoReward">The owner's reward, handed over once a video was watched to the end.</param>
    /// <param name="logsReadiness">Logs whether the primary video is loaded before every show request.</param>
    public RewardedVideoFlow(string videoAdUnitID, VideoServiceOrder order, string? notReadyMessage, Action getVideoReward, bool logsReadiness = false)
    {
        this.videoAdUnitID = videoAdUnitID;
        this.order = order;
        this.notReadyMessage = notReadyMessage;
        this.getVideoReward = getVideoReward;
        this.logsReadiness = logsReadiness;
    }

    /// <summary>The current primary video: loading, loaded, failed or used; replaced by each load.</summary>
    public IRewardedVideo? rewardedAd { get; private set; }

    public bool IsVideoLoaded => rewardedAd is { IsLoaded: true };

    /// <summary>The owner's run, from its start on.</summary>
    private GameRun? run;

    private GameRun Run => run ?? throw new InvalidOperationException("A video flow is used before its owner started it.");

    private ILog Log => Run.Log;

    /// <summary>At the owner's start: both services initialised (they accept it again) and the first video loading.</summary>
    public void Start(GameRun ownersRun)
    {
        run = ownersRun;
        Run.Services.Videos.Initialize(static () => { });
        CreateAndLoadRewardedAd();
        Run.Services.SecondaryVideos.Initialize(AdvertSettings.SecondaryGameId);
    }

    public void CreateAndLoadRewardedAd()
    {
        var video = Run.Services.Videos.Create(videoAdUnitID);
        video.Loaded += HandleRewardedAdLoaded;
        video.FailedToLoad += HandleRewardedAdFailedToLoad;
        video.Opening += HandleRewardedAdOpening;
        video.FailedToShow += HandleRewardedAdFailedToShow;
        video.UserEarnedReward += HandleUserEarnedReward;
        video.Closed += HandleRewardedAdClosed;
        rewardedAd = video;
        video.Load();
    }

    /// <summary>The show request, after the owner's own guards: the first service with a video ready shows it.</summary>
    public void ShowVideoAd()
    {
        if (logsReadiness) Log.Info("reward: " + (IsVideoLoaded ? "True" : "False"));
        var shown = order == VideoServiceOrder.PrimaryFirst ? ShowPrimary() || ShowSecondary() : ShowSecondary() || ShowPrimary();
        if (!shown && notReadyMessage != null) TellPlayer(notReadyMessage);
    }

    public void StartSecondaryAdVideo()
    {
        var secondary = Run.Services.SecondaryVideos;
        if (secondary.IsReady(AdvertSettings.SecondaryPlacement)) secondary.Show(AdvertSettings.SecondaryPlacement, CheckSecondaryAdVideoResult);
    }

    public void CheckSecondaryAdVideoResult(VideoResult result)
    {
        if (result == VideoResult.Finished) getVideoReward();
    }

    /// <summary>A passing message for the player, rising from the world's origin on the owner's panel.</summary>
    public void TellPlayer(string message)
    {
        if (pfClickPopup == null || messageParent == null)
        {
            Log.Warning($"No popup template or panel to show \"{message}\" on.");
            return;
        }
        ValuePopup.Create(Vector3.Zero, message, pfClickPopup, messageParent);
    }

    public void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(string message) => Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening() => Log.Info("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(string message) => Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);

    public void HandleUserEarnedReward(string type, double amount)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
        getVideoReward();
    }

    /// <summary>Every owner loads its next video here, so the primary service stays first after the first video.</summary>
    public void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();

    private bool ShowPrimary()
    {
        if (!IsVideoLoaded) return false;
        rewardedAd!.Show();
        return true;
    }

    private bool ShowSecondary()
    {
        if (!Run.Services.SecondaryVideos.IsReady(AdvertSettings.SecondaryPlacement)) return false;
        StartSecondaryAdVideo();
        return true;
    }
}
