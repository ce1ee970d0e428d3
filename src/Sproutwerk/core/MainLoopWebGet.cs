using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A web GET whose answer reaches the game on the main loop, whatever thread it came back on.</summary>
public sealed class MainLoopWebGet(IWebGet inner, Scene scene) : IWebGet
{
    public void Get(string url, Action<WebAnswer> answered) => inner.Get(url, answer => scene.Post(() => answered(answer)));
}
