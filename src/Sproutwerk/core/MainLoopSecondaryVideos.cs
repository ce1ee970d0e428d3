using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The secondary video service with its results handed to the main loop.</summary>
public sealed class MainLoopSecondaryVideos(ISecondaryVideos inner, Scene scene) : ISecondaryVideos
{
    public void Initialize(string gameId) => inner.Initialize(gameId);

    public bool IsReady(string placement) => inner.IsReady(placement);

    public void Show(string placement, Action<VideoResult> finished) => inner.Show(placement, result => scene.Post(() => finished(result)));
}
