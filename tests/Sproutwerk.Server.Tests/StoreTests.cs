/*
 * Holds the tests that a store must pass whichever database is behind it; a derived class picks
 * the database by passing its kind to the constructor. xUnit makes a new instance for each test,
 * so each starts on an empty TestStore and drops it in Dispose. Some tests go through ScoreKeeper,
 * others call the store directly, and raw SQL is used where the state cannot be reached through
 * either. The facts are skippable because creating a PostgreSQL store skips the test when no
 * server is available.
 */
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

/// <summary>What every store keeps and answers alike.</summary>
public abstract class StoreTests(string kind) : IDisposable
{
    /// <summary>
    /// A fixed time keeps the rank test independent of the clock and gives tied scores the same
    /// moment.
    /// </summary>
    private static readonly DateTime Now = new(2021, 3, 5, 8, 0, 0, DateTimeKind.Utc);

    private readonly TestStore store = new(kind);

    public void Dispose() => store.Dispose();

    [SkippableFact]
    public async Task Players_and_scores_outlive_the_store_that_wrote_them()
    {
        Registration alice;
        // The first store is closed before the second is opened, so the answers below can come
        // only from what was saved.
        using (var first = store.Open())
        {
            var keeper = new ScoreKeeper(first);
            alice = (await keeper.RegisterAsync("Alice")).Value!;
            await keeper.PostScoreAsync(alice.Token, "tree-taps", 42);
        }

        using var reopened = store.Open();
        var again = new ScoreKeeper(reopened);

        Assert.Equal("Alice", (await again.WhoIsAsync(alice.Token)).Value);
        Assert.Equal(new BoardEntry(1, "Alice", 42), (await again.ReadBoardAsync("tree-taps", 10, alice.Token)).Value!.Me);
        Assert.Equal(LeaderboardStatus.NameTaken, (await again.RegisterAsync("ALICE")).Status);
    }

    [SkippableFact]
    public void A_store_of_a_newer_schema_is_refused_rather_than_misread()
    {
        store.Open().Dispose();
        // The row is added beside the real version, so the store has to notice the highest
        // version, not just any it knows.
        store.Execute("INSERT INTO schema_version (version) VALUES (99)");

        var refused = Assert.Throws<InvalidDataException>(store.Open);

        Assert.Contains("99", refused.Message);
    }

    [SkippableFact]
    public async Task Many_players_posting_at_once_each_keep_their_own_best()
    {
        using var opened = store.Open();
        var keeper = new ScoreKeeper(opened);
        var tokens = new List<string>();
        for (var i = 0; i < 8; i++) tokens.Add((await keeper.RegisterAsync($"Player {i}")).Value!.Token);

        // Post i goes to player i modulo 8, so the last eight posts, 392 to 399, are the bests of
        // players 0 to 7. The tasks finish in no fixed order, and a lower score arriving late must
        // not replace a higher one.
        await Task.WhenAll(Enumerable.Range(0, 400).Select(i => Task.Run(() => keeper.PostScoreAsync(tokens[i % tokens.Count], "coin-taps", i))));

        var board = (await keeper.ReadBoardAsync("coin-taps", 10, null)).Value!;
        Assert.Equal(Enumerable.Range(0, 8).Select(i => 399L - i), board.Entries.Select(e => e.Score));
        // Each player counts once in the bands however often the best moved, so a lost or doubled
        // update would change the sum of 8. Convert evens out the number types the two databases
        // return for SUM.
        Assert.Equal(8L, Convert.ToInt64(store.Scalar("SELECT SUM(players) FROM score_bands")));
    }

    [SkippableFact]
    public async Task Every_rank_is_the_number_of_better_bests_plus_one_as_bests_move_across_bands()
    {
        using var opened = store.Open();
        // The fixed seed repeats the same rounds on each run, so a failure can be reproduced.
        var random = new Random(2026);
        // Scores close to band edges, ties, zero, the largest score, and spreads of every size.
        long[] pool = [0, 1, 63, 64, 65, 127, 128, 129, 4095, 4096, 1_000_000, 1_015_807, 1_015_808, long.MaxValue - 1, long.MaxValue];
        var players = new List<long>();
        for (var i = 0; i < 60; i++)
        {
            Assert.True(await opened.TryAddPlayerAsync($"P{i}", $"P{i}", [(byte)i, 1, 2, 3], Now));
            players.Add((await opened.FindPlayerAsync([(byte)i, 1, 2, 3]))!.Id);
        }
        var bests = new Dictionary<long, long>();
        for (var round = 0; round < 300; round++)
        {
            var player = players[random.Next(players.Count)];
            // About one score in three comes from the pool. The others are powers of two with a
            // random exponent from 0 to 40, so small and large sizes are equally likely: exponent
            // 10.5 gives 1448.
            var score = random.Next(3) == 0 ? pool[random.Next(pool.Length)] : (long)Math.Pow(2, random.NextDouble() * 40);
            var kept = await opened.KeepBestAsync(player, "oxygen-collected", score, Now);
            // The dictionary is the plain model the store is compared with; -1 stands for no score
            // yet and lies below the lowest score, 0.
            bests[player] = Math.Max(score, bests.GetValueOrDefault(player, -1));
            Assert.Equal(bests[player], kept);
        }

        foreach (var (player, best) in bests)
        {
            var line = await opened.LineOfAsync(player, "oxygen-collected");
            // Only strictly better bests count, so ties share a rank: bests of 9, 7, 7 and 3 have
            // ranks 1, 2, 2 and 4.
            Assert.Equal((1 + bests.Values.Count(b => b > best), best), (line!.Rank, line.Score));
        }
        Assert.Null(await opened.LineOfAsync(players[0], "coin-taps"));
    }
}

public sealed class StoreOnSqliteTests() : StoreTests(TestStores.Sqlite);

public sealed class StoreOnPostgresTests() : StoreTests(TestStores.Postgres);
