namespace Sproutwerk.Leaderboards;

/// <summary>
/// The rules of the games service over its database: who may register under which name, whose token is whose, that
/// a player's best score counts and no score is below zero, and what a board shows. The games server answers with
/// it; the desktop uses it directly for boards kept on the player's own computer.
/// </summary>
public sealed class ScoreKeeper(LeaderboardDatabase database, TimeProvider? time = null) : ILeaderboardService
{
    public const int DefaultTop = 10;
    public const int MaxTop = 100;

    private readonly TimeProvider clock = time ?? TimeProvider.System;

    public Answer<Registration> Register(string? name)
    {
        var kept = PlayerNames.Check(name, out var problem);
        if (kept == null) return Answer<Registration>.Refused(LeaderboardStatus.InvalidName, problem);
        var token = AccessTokens.Create();
        return database.TryAddPlayer(kept, PlayerNames.Key(kept), AccessTokens.Hash(token), clock.GetUtcNow().UtcDateTime)
            ? Answer<Registration>.Ok(new Registration(kept, token))
            : Answer<Registration>.Refused(LeaderboardStatus.NameTaken, $"The name '{kept}' is taken.");
    }

    public Answer<string> WhoIs(string? token) =>
        FindPlayer(token) is { } player ? Answer<string>.Ok(player.Name) : NotSignedIn<string>();

    /// <summary>A new token for the player of this one; the old one stops working at once.</summary>
    public Answer<Registration> ReplaceToken(string? token)
    {
        if (FindPlayer(token) is not { } player) return NotSignedIn<Registration>();
        var replacement = AccessTokens.Create();
        return database.ReplaceToken(AccessTokens.Hash(token!), AccessTokens.Hash(replacement))
            ? Answer<Registration>.Ok(new Registration(player.Name, replacement))
            : NotSignedIn<Registration>();
    }

    public Answer<long> PostScore(string? token, string boardId, long score)
    {
        if (FindPlayer(token) is not { } player) return NotSignedIn<long>();
        if (Boards.Find(boardId) == null) return UnknownBoard<long>();
        if (score < 0) return Answer<long>.Refused(LeaderboardStatus.InvalidScore, "A score is never below zero.");
        return Answer<long>.Ok(database.KeepBest(player.Id, boardId, score, clock.GetUtcNow().UtcDateTime));
    }

    /// <summary>The top lines of a board; with a token, also the line of its player (none for a token of nobody).</summary>
    public Answer<BoardStanding> ReadBoard(string boardId, int top, string? token)
    {
        if (Boards.Find(boardId) == null) return UnknownBoard<BoardStanding>();
        if (top is < 1 or > MaxTop) return Answer<BoardStanding>.Refused(LeaderboardStatus.InvalidTop, $"A board shows 1 to {MaxTop} lines.");
        var me = FindPlayer(token) is { } player ? database.LineOf(player.Id, boardId) : null;
        return Answer<BoardStanding>.Ok(new BoardStanding(boardId, database.Top(boardId, top), me));
    }

    Task<Answer<Registration>> ILeaderboardService.RegisterAsync(string name, CancellationToken cancel) => Task.FromResult(Register(name));

    Task<Answer<string>> ILeaderboardService.WhoIsAsync(string token, CancellationToken cancel) => Task.FromResult(WhoIs(token));

    Task<Answer<long>> ILeaderboardService.PostScoreAsync(string token, string boardId, long score, CancellationToken cancel) =>
        Task.FromResult(PostScore(token, boardId, score));

    Task<Answer<BoardStanding>> ILeaderboardService.ReadBoardAsync(string boardId, int top, string? token, CancellationToken cancel) =>
        Task.FromResult(ReadBoard(boardId, top, token));

    private (long Id, string Name)? FindPlayer(string? token) =>
        AccessTokens.IsWellFormed(token) ? database.FindPlayer(AccessTokens.Hash(token!)) : null;

    private static Answer<T> NotSignedIn<T>() => Answer<T>.Refused(LeaderboardStatus.NotSignedIn, "The token is missing or belongs to nobody.");

    private static Answer<T> UnknownBoard<T>() => Answer<T>.Refused(LeaderboardStatus.UnknownBoard, Boards.UnknownMessage);
}
