namespace Sproutwerk;

/// <summary>The primary rewarded-video service: it hands out one handle per video to load and show.</summary>
public interface IRewardedVideos
{
    /// <summary>Safe to call again; every video owner initialises the service at its start.</summary>
    void Initialize(Action initialized);

    IRewardedVideo Create(string adUnitId);
}

/// <summary>
/// One rewarded video of the primary service. Its events may be raised on any thread; the game only ever sees them
/// through the main-loop hand-off.
/// </summary>
public interface IRewardedVideo
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action<string, double>? UserEarnedReward;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
