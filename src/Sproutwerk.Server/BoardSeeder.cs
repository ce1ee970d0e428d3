using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>
/// Fills one board of a store with made-up players, for trying the server at a size no real registration would reach
/// soon: bests spread evenly over the orders of magnitude from 1 to a trillion, the same for the same number of
/// players. The tokens of the best and the last player and of <see cref="Writers"/> others are kept for the caller.
/// </summary>
public static class BoardSeeder
{
    public const int Writers = 64;

    public static async Task<SeededTokens> SeedAsync(ILeaderboardStore store, string boardId, int players)
    {
        if (store is not SqlLeaderboardStore sql) throw new ArgumentException("Only the SQL stores can be seeded.", nameof(store));
        if (Boards.Find(boardId) == null) throw new ArgumentException($"There is no leaderboard '{boardId}'.", nameof(boardId));
        var random = new Random(players);
        var scores = new long[players];
        for (var i = 0; i < players; i++) scores[i] = (long)Math.Pow(10, random.NextDouble() * 12);
        var top = Array.IndexOf(scores, scores.Max());
        var bottom = Array.IndexOf(scores, scores.Min());
        var writers = Enumerable.Range(0, players).Where(i => i != top && i != bottom).Take(Writers).ToList();
        var tokens = await sql.SeedAsync(boardId, players, i => scores[i], new HashSet<int>([top, bottom, .. writers]), DateTime.UtcNow);
        return new SeededTokens(tokens[top], tokens[bottom], writers.Select(i => tokens[i]).ToList());
    }
}

/// <summary>The tokens of seeded players: the one with the best score, the one with the lowest, and some to write with.</summary>
public sealed record SeededTokens(string Top, string Bottom, IReadOnlyList<string> Writers);
