namespace Sproutwerk;

/// <summary>
/// The games-services client: sign-in, score reports and the leaderboards' lines. Callbacks may come back on any
/// thread; the game only ever sees them through the main-loop hand-off. Requests are carried out in the order they
/// were made, so a board read after a report shows the reported score.
/// </summary>
public interface IGamesServices
{
    /// <summary>Configures and activates the client; it signs nobody in.</summary>
    void Activate();

    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name; empty when nobody is signed in.</summary>
    string UserName { get; }

    /// <summary>
    /// Signs in as the player this computer knows. When it knows none yet, the answer is
    /// <see cref="SignInOutcome.NameNeeded"/>: the game asks the player for a name and calls <see cref="Register"/>.
    /// </summary>
    void Authenticate(Action<SignInResult> done);

    /// <summary>The first sign-in on this computer: takes the player's chosen name and signs in under it.</summary>
    void Register(string name, Action<SignInResult> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>A board's top lines and the signed-in player's own line.</summary>
    void ReadLeaderboard(string leaderboardId, int top, Action<LeaderboardPage> done);

    /// <summary>Signs out; the next sign-in needs no new name.</summary>
    void SignOut();
}
