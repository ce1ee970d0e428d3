namespace Sproutwerk;

/// <summary>
/// The games-services client: sign-in, score reports and the leaderboard screen. Callbacks may come back on any
/// thread; the game only ever sees them through the main-loop hand-off.
/// </summary>
public interface IGamesServices
{
    /// <summary>Configures and activates the client; it signs nobody in.</summary>
    void Activate();

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name; empty when nobody is signed in.</summary>
    string UserName { get; }

    void Authenticate(Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    void ShowLeaderboards();

    void SignOut();
}
