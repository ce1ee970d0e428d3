namespace Sproutwerk.Leaderboards;

/// <summary>
/// Where the players and their best scores are kept: the few operations the games service needs. Every method either
/// answers or throws <see cref="StoreUnavailableException"/> when the store cannot be used (a full disk, a file that
/// cannot be written or is damaged, a database server that is down); nothing else escapes.
/// </summary>
public interface ILeaderboardStore : IDisposable
{
    /// <summary>What the store is, for the start line and the log; never holds a password.</summary>
    string Description { get; }

    /// <summary>Adds a player; false when the name's key is taken already.</summary>
    Task<bool> TryAddPlayerAsync(string name, string nameKey, byte[] tokenHash, DateTime utcNow);

    /// <summary>The player whose token has this hash, or none.</summary>
    Task<StoredPlayer?> FindPlayerAsync(byte[] tokenHash);

    /// <summary>Gives the player with the old token's hash the new one instead; false when the old one is nobody's (any more).</summary>
    Task<bool> ReplaceTokenAsync(byte[] oldTokenHash, byte[] newTokenHash);

    /// <summary>Keeps the score if it beats the player's best on the board; the best after that.</summary>
    Task<long> KeepBestAsync(long playerId, string boardId, long score, DateTime utcNow);

    /// <summary>
    /// The board's best lines, highest first (an equal score goes to whoever reached it first); players with equal
    /// scores share a place, and the next place counts them all.
    /// </summary>
    Task<IReadOnlyList<BoardEntry>> TopAsync(string boardId, int count);

    /// <summary>The player's line on the board, or none without a score there.</summary>
    Task<BoardEntry?> LineOfAsync(long playerId, string boardId);

    /// <summary>Whether the store answers a read and takes a write; throws <see cref="StoreUnavailableException"/> when not.</summary>
    Task CheckReadyAsync();
}

/// <summary>A player as the store keeps them.</summary>
public sealed record StoredPlayer(long Id, string Name);
