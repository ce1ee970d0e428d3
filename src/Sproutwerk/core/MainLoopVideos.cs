using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The primary video service with every callback and event handed to the main loop.</summary>
public sealed class MainLoopVideos(IRewardedVideos inner, Scene scene) : IRewardedVideos
{
    public void Initialize(Action initialized) => inner.Initialize(() => scene.Post(initialized));

    public IRewardedVideo Create(string adUnitId) => new MainLoopVideo(inner.Create(adUnitId), scene);
}
