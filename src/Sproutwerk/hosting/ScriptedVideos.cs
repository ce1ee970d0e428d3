namespace Sproutwerk;

/// <summary>How a scripted primary video ends when it is shown.</summary>
public enum ScriptedVideoEnd { Finished, Closed, FailsToShow }

/// <summary>
/// The primary video service for headless runs: a video loads when <see cref="HasVideos"/> is on and ends as
/// <see cref="NextEnd"/> says. Its events come from another thread, as a real service's would.
/// </summary>
public sealed class ScriptedVideos : IRewardedVideos
{
    public bool HasVideos { get; set; } = true;

    public ScriptedVideoEnd NextEnd { get; set; } = ScriptedVideoEnd.Finished;

    public int Initializations { get; private set; }

    public List<string> CreatedFor { get; } = new();

    public int Shown { get; private set; }

    public void Initialize(Action initialized)
    {
        Initializations++;
        OtherThread.Run(initialized);
    }

    public IRewardedVideo Create(string adUnitId)
    {
        CreatedFor.Add(adUnitId);
        return new ScriptedVideo(this);
    }

    private sealed class ScriptedVideo(ScriptedVideos service) : IRewardedVideo
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<string, double>? UserEarnedReward;
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load()
        {
            IsLoaded = service.HasVideos;
            if (IsLoaded) OtherThread.Run(() => Loaded?.Invoke());
            else OtherThread.Run(() => FailedToLoad?.Invoke("No fill"));
        }

        public void Show()
        {
            if (!IsLoaded)
            {
                OtherThread.Run(() => FailedToShow?.Invoke("Not loaded"));
                return;
            }
            IsLoaded = false;
            service.Shown++;
            var end = service.NextEnd;
            OtherThread.Run(() =>
            {
                if (end == ScriptedVideoEnd.FailsToShow)
                {
                    FailedToShow?.Invoke("Playback failed");
                    return;
                }
                Opening?.Invoke();
                if (end == ScriptedVideoEnd.Finished) UserEarnedReward?.Invoke("Reward", 1.0);
                Closed?.Invoke();
            });
        }
    }
}
