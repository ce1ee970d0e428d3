/*
 * Wraps another games-services client so that each result callback is queued with Scene.Post
 * instead of running where the inner client raises it. Requests and property reads go straight
 * through on the caller's thread.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The games-services client with its callbacks handed to the main loop.</summary>
public sealed class MainLoopGamesServices(IGamesServices inner, Scene scene) : IGamesServices
{
    public void Activate() => inner.Activate();

    /// <summary>
    /// Read live from the inner client, so it can already have changed while the matching sign-in
    /// result still waits in the scene's queue.
    /// </summary>
    public bool IsAuthenticated => inner.IsAuthenticated;

    public string UserName => inner.UserName;

    public void Authenticate(Action<SignInResult> done) => inner.Authenticate(result => scene.Post(() => done(result)));

    public void Register(string name, Action<SignInResult> done) => inner.Register(name, result => scene.Post(() => done(result)));

    public void ReportScore(long score, string leaderboardId, Action<bool> done) =>
        inner.ReportScore(score, leaderboardId, success => scene.Post(() => done(success)));

    public void ReadLeaderboard(string leaderboardId, int top, Action<LeaderboardPage> done) =>
        inner.ReadLeaderboard(leaderboardId, top, page => scene.Post(() => done(page)));

    public void SignOut() => inner.SignOut();
}
