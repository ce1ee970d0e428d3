using Sproutwerk.Engine;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Desktop;

/// <summary>
/// The leaderboards kept on this computer, in "leaderboards.db" in the data directory, by the same rules as the games
/// server's. The file is opened at the first request (on the request's thread, never the frame's); when it cannot be
/// opened, every request answers that the boards are unavailable, and the game plays on. The game runs without culture
/// data, so a name typed as a letter followed by a combining accent is not composed into one letter here, as the server
/// does, but refused with the reason (keyboards type the composed letter).
/// </summary>
public sealed class LocalLeaderboards(string dataDirectory, ILog log) : ILeaderboardService
{
    public const string FileName = "leaderboards.db";

    private readonly Lazy<ScoreKeeper?> keeper = new(() => Open(Path.Combine(dataDirectory, FileName), log));

    public Task<Answer<Registration>> RegisterAsync(string name, CancellationToken cancel = default) => Ask(k => k.Register(name));

    public Task<Answer<string>> WhoIsAsync(string token, CancellationToken cancel = default) => Ask(k => k.WhoIs(token));

    public Task<Answer<long>> PostScoreAsync(string token, string boardId, long score, CancellationToken cancel = default) =>
        Ask(k => k.PostScore(token, boardId, score));

    public Task<Answer<BoardStanding>> ReadBoardAsync(string boardId, int top, string? token, CancellationToken cancel = default) =>
        Ask(k => k.ReadBoard(boardId, top, token));

    private Task<Answer<T>> Ask<T>(Func<ScoreKeeper, Answer<T>> question)
    {
        if (keeper.Value is not { } open) return Task.FromResult(Answer<T>.Refused(LeaderboardStatus.Unavailable, "The leaderboards on this computer cannot be opened."));
        try
        {
            return Task.FromResult(question(open));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error("The leaderboards on this computer failed: " + e.Message);
            return Task.FromResult(Answer<T>.Refused(LeaderboardStatus.Unavailable, "The leaderboards on this computer cannot be used right now."));
        }
    }

    private static ScoreKeeper? Open(string path, ILog log)
    {
        try
        {
            return new ScoreKeeper(new LeaderboardDatabase(path));
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not open the leaderboards in {path}: {e.Message}");
            return null;
        }
    }
}
