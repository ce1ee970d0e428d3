/*
 * Forwards each call straight to the wrapped client; only the results of signing in and reporting
 * a score are posted to the scene, so the game's callbacks run on its main loop whatever thread
 * the client answers on.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The games-services client with its callbacks handed to the main loop.</summary>
public sealed class MainLoopGamesServices(IGamesServices inner, Scene scene) : IGamesServices
{
    public void Activate() => inner.Activate();

    public bool IsAuthenticated => inner.IsAuthenticated;

    public string UserName => inner.UserName;

    public void Authenticate(Action<bool> done) => inner.Authenticate(success => scene.Post(() => done(success)));

    public void ReportScore(long score, string leaderboardId, Action<bool> done) =>
        inner.ReportScore(score, leaderboardId, success => scene.Post(() => done(success)));

    public void ShowLeaderboards() => inner.ShowLeaderboards();

    public void SignOut() => inner.SignOut();
}
