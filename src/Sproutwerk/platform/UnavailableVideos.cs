/*
 * Stands in for both video interfaces by answering inside the call itself: setup completes at
 * once, and a load or show reports failure, so a waiting caller still gets an outcome.
 */
namespace Sproutwerk;

/// <summary>A video service with nothing to show: every load fails, and the secondary placement is never ready.</summary>
public sealed class UnavailableVideos : IRewardedVideos, ISecondaryVideos
{
    public const string Reason = "No video service is set up on this computer";

    public void Initialize(Action initialized) => initialized();

    public IRewardedVideo Create(string adUnitId) => new NoVideo();

    public void Initialize(string gameId) { }

    public bool IsReady(string placement) => false;

    public void Show(string placement, Action<VideoResult> finished) => finished(VideoResult.Failed);

    private sealed class NoVideo : IRewardedVideo
    {
        /// <summary>
        /// Handlers are accepted and dropped, as this event is never raised.
        /// </summary>
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public event Action? Opening { add { } remove { } }
        public event Action<string>? FailedToShow;
        public event Action<string, double>? UserEarnedReward { add { } remove { } }
        public event Action? Closed { add { } remove { } }

        public bool IsLoaded => false;

        /// <summary>
        /// The failure is raised before Load returns, so only handlers subscribed beforehand hear
        /// it.
        /// </summary>
        public void Load() => FailedToLoad?.Invoke(Reason);

        public void Show() => FailedToShow?.Invoke(Reason);
    }
}
