using Sproutwerk.Engine;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Desktop;

/// <summary>
/// The leaderboards kept on this computer, in "leaderboards.db" in the data directory, by the same rules as the games
/// server's. The file is opened at the first request (on the request's thread, never the frame's); when it cannot be
/// opened, is damaged, or holds rows that cannot be read (a hand-edited file), requests answer that the boards are
/// unavailable and why, and the game plays on. The game runs without culture data, so a name typed as a letter
/// followed by a combining accent is not composed into one letter here, as the server does, but refused with the
/// reason (keyboards type the composed letter).
/// </summary>
public sealed class LocalLeaderboards(string dataDirectory, ILog log) : ILeaderboardService
{
    public const string FileName = "leaderboards.db";

    private readonly Lazy<ScoreKeeper?> keeper = new(() => Open(Path.Combine(dataDirectory, FileName), log));

    public Task<Answer<Registration>> RegisterAsync(string name, CancellationToken cancel = default) => Ask(k => k.RegisterAsync(name));

    public Task<Answer<string>> WhoIsAsync(string token, CancellationToken cancel = default) => Ask(k => k.WhoIsAsync(token));

    public Task<Answer<long>> PostScoreAsync(string token, string boardId, long score, CancellationToken cancel = default) =>
        Ask(k => k.PostScoreAsync(token, boardId, score));

    public Task<Answer<BoardStanding>> ReadBoardAsync(string boardId, int top, string? token, CancellationToken cancel = default) =>
        Ask(k => k.ReadBoardAsync(boardId, top, token));

    private async Task<Answer<T>> Ask<T>(Func<ScoreKeeper, Task<Answer<T>>> question)
    {
        if (keeper.Value is not { } open) return Answer<T>.Refused(LeaderboardStatus.Unavailable, "The leaderboards on this computer cannot be opened.");
        try
        {
            return await question(open);
        }
        catch (StoreUnavailableException e)
        {
            log.Error(e.Message);
            return Answer<T>.Refused(LeaderboardStatus.Unavailable, "The leaderboards on this computer cannot be used right now. " + e.Message);
        }
    }

    private static ScoreKeeper? Open(string path, ILog log)
    {
        try
        {
            return new ScoreKeeper(new SqliteLeaderboardStore(path));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not open the leaderboards in {path}: {e.Message}");
            return null;
        }
    }
}
