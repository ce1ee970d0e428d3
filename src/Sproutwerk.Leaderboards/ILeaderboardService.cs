namespace Sproutwerk.Leaderboards;

/// <summary>
/// The games service as a client sees it, wherever it runs: in this process on a local database, or on a games
/// server over HTTP. No method throws for a refusal or an outage; the answer says what happened.
/// </summary>
public interface ILeaderboardService
{
    Task<Answer<Registration>> RegisterAsync(string name, CancellationToken cancel = default);

    /// <summary>The name of the player the token belongs to.</summary>
    Task<Answer<string>> WhoIsAsync(string token, CancellationToken cancel = default);

    /// <summary>Posts a score; the answer is the player's best on that board, this score or an earlier better one.</summary>
    Task<Answer<long>> PostScoreAsync(string token, string boardId, long score, CancellationToken cancel = default);

    /// <summary>A board's top lines, and the line of the token's player when a token is given.</summary>
    Task<Answer<BoardStanding>> ReadBoardAsync(string boardId, int top, string? token, CancellationToken cancel = default);
}
