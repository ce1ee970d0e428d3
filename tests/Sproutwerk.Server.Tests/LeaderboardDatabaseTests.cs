using Microsoft.Data.Sqlite;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

public sealed class LeaderboardDatabaseTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sproutwerk-db-").FullName;

    private string FilePath => Path.Combine(folder, "boards.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_file_is_in_write_ahead_mode_with_its_schema_version()
    {
        _ = new LeaderboardDatabase(FilePath);

        Assert.Equal("wal", Scalar("PRAGMA journal_mode"));
        Assert.Equal(LeaderboardDatabase.SchemaVersion, Convert.ToInt32(Scalar("SELECT version FROM schema_version")));
    }

    [Fact]
    public void Players_and_scores_outlive_the_process_that_wrote_them()
    {
        var keeper = new ScoreKeeper(new LeaderboardDatabase(FilePath));
        var alice = keeper.Register("Alice").Value!;
        keeper.PostScore(alice.Token, "tree-taps", 42);
        SqliteConnection.ClearAllPools();

        var reopened = new ScoreKeeper(new LeaderboardDatabase(FilePath));

        Assert.Equal("Alice", reopened.WhoIs(alice.Token).Value);
        Assert.Equal(new BoardEntry(1, "Alice", 42), reopened.ReadBoard("tree-taps", 10, alice.Token).Value!.Me);
        Assert.Equal(LeaderboardStatus.NameTaken, reopened.Register("ALICE").Status);
    }

    [Fact]
    public void A_file_of_a_newer_schema_is_refused_rather_than_misread()
    {
        _ = new LeaderboardDatabase(FilePath);
        Execute("INSERT INTO schema_version (version) VALUES (99)");

        var refused = Assert.Throws<InvalidDataException>(() => new LeaderboardDatabase(FilePath));

        Assert.Contains("99", refused.Message);
    }

    [Fact]
    public void Many_players_posting_at_once_each_keep_their_own_best()
    {
        var keeper = new ScoreKeeper(new LeaderboardDatabase(FilePath));
        var tokens = Enumerable.Range(0, 8).Select(i => keeper.Register($"Player {i}").Value!.Token).ToArray();

        Parallel.For(0, 400, i => keeper.PostScore(tokens[i % tokens.Length], "coin-taps", i));

        var board = keeper.ReadBoard("coin-taps", 10, null).Value!;
        Assert.Equal(Enumerable.Range(0, 8).Select(i => 399L - i), board.Entries.Select(e => e.Score));
    }

    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private void Execute(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
