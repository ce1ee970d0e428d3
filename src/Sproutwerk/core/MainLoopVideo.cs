/*
 * Relays another video's events through Scene.Post. The constructor subscribes to the inner video
 * once, and calls and state reads pass straight to it.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>One primary video whose events are raised on the main loop, whatever thread the service raised them on.</summary>
public sealed class MainLoopVideo : IRewardedVideo
{
    private readonly IRewardedVideo inner;

    public MainLoopVideo(IRewardedVideo inner, Scene scene)
    {
        this.inner = inner;
        // The event is read when the posted action runs, not when the inner video raises it: a
        // listener added in between is still called, and with none the event is dropped.
        inner.Loaded += () => scene.Post(() => Loaded?.Invoke());
        inner.FailedToLoad += message => scene.Post(() => FailedToLoad?.Invoke(message));
        inner.Opening += () => scene.Post(() => Opening?.Invoke());
        inner.FailedToShow += message => scene.Post(() => FailedToShow?.Invoke(message));
        inner.UserEarnedReward += (type, amount) => scene.Post(() => UserEarnedReward?.Invoke(type, amount));
        inner.Closed += () => scene.Post(() => Closed?.Invoke());
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<string, double>? UserEarnedReward;
    public event Action? Closed;

    /// <summary>
    /// Can turn true before Loaded is raised here, since that event still has to wait for the
    /// scene.
    /// </summary>
    public bool IsLoaded => inner.IsLoaded;

    public void Load() => inner.Load();

    public void Show() => inner.Show();
}
