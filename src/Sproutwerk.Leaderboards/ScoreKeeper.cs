namespace Sproutwerk.Leaderboards;

/// <summary>
/// The rules of the games service over its store: who may register under which name, whose token is whose, that a
/// player's best score counts and no score is below zero, and what a board shows. The games server answers with it;
/// the desktop uses it directly for boards kept on the player's own computer. A store that cannot be used throws
/// <see cref="StoreUnavailableException"/> through it.
/// </summary>
public sealed class ScoreKeeper(ILeaderboardStore store, TimeProvider? time = null) : ILeaderboardService
{
    public const int DefaultTop = 10;
    public const int MaxTop = 100;

    private readonly TimeProvider clock = time ?? TimeProvider.System;

    public ILeaderboardStore Store => store;

    public async Task<Answer<Registration>> RegisterAsync(string? name, CancellationToken cancel = default)
    {
        var kept = PlayerNames.Check(name, out var problem);
        if (kept == null) return Answer<Registration>.Refused(LeaderboardStatus.InvalidName, problem);
        var token = AccessTokens.Create();
        return await store.TryAddPlayerAsync(kept, PlayerNames.Key(kept), AccessTokens.Hash(token), clock.GetUtcNow().UtcDateTime)
            ? Answer<Registration>.Ok(new Registration(kept, token))
            : Answer<Registration>.Refused(LeaderboardStatus.NameTaken, $"The name '{kept}' is taken.");
    }

    public async Task<Answer<string>> WhoIsAsync(string? token, CancellationToken cancel = default) =>
        await FindPlayer(token) is { } player ? Answer<string>.Ok(player.Name) : NotSignedIn<string>();

    /// <summary>A new token for the player of this one; the old one stops working at once.</summary>
    public async Task<Answer<Registration>> ReplaceTokenAsync(string? token, CancellationToken cancel = default)
    {
        if (await FindPlayer(token) is not { } player) return NotSignedIn<Registration>();
        var replacement = AccessTokens.Create();
        return await store.ReplaceTokenAsync(AccessTokens.Hash(token!), AccessTokens.Hash(replacement))
            ? Answer<Registration>.Ok(new Registration(player.Name, replacement))
            : NotSignedIn<Registration>();
    }

    public async Task<Answer<long>> PostScoreAsync(string? token, string boardId, long score, CancellationToken cancel = default)
    {
        if (await FindPlayer(token) is not { } player) return NotSignedIn<long>();
        if (Boards.Find(boardId) == null) return UnknownBoard<long>();
        if (score < 0) return Answer<long>.Refused(LeaderboardStatus.InvalidScore, "A score is never below zero.");
        return Answer<long>.Ok(await store.KeepBestAsync(player.Id, boardId, score, clock.GetUtcNow().UtcDateTime));
    }

    /// <summary>The top lines of a board; with a token, also the line of its player (none for a token of nobody).</summary>
    public async Task<Answer<BoardStanding>> ReadBoardAsync(string boardId, int top, string? token, CancellationToken cancel = default)
    {
        if (Boards.Find(boardId) == null) return UnknownBoard<BoardStanding>();
        if (top is < 1 or > MaxTop) return Answer<BoardStanding>.Refused(LeaderboardStatus.InvalidTop, $"A board shows 1 to {MaxTop} lines.");
        var me = await FindPlayer(token) is { } player ? await store.LineOfAsync(player.Id, boardId) : null;
        return Answer<BoardStanding>.Ok(new BoardStanding(boardId, await store.TopAsync(boardId, top), me));
    }

    private Task<StoredPlayer?> FindPlayer(string? token) =>
        AccessTokens.IsWellFormed(token) ? store.FindPlayerAsync(AccessTokens.Hash(token!)) : Task.FromResult<StoredPlayer?>(null);

    private static Answer<T> NotSignedIn<T>() => Answer<T>.Refused(LeaderboardStatus.NotSignedIn, "The token is missing or belongs to nobody.");

    private static Answer<T> UnknownBoard<T>() => Answer<T>.Refused(LeaderboardStatus.UnknownBoard, Boards.UnknownMessage);
}
