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
    public void A_file_of_the_first_version_gets_the_new_name_keys_and_look_alikes_registered_before_keep_their_names()
    {
        // As the first version wrote it: keys in upper case, and a Cyrillic "А" beside a Latin "A".
        Execute("""
            CREATE TABLE schema_version (version INTEGER NOT NULL);
            INSERT INTO schema_version (version) VALUES (1);
            CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, token_hash BLOB NOT NULL UNIQUE, created_utc TEXT NOT NULL);
            CREATE TABLE scores (board TEXT NOT NULL, player_id INTEGER NOT NULL REFERENCES players (id), best INTEGER NOT NULL, reached_utc TEXT NOT NULL, PRIMARY KEY (board, player_id));
            CREATE INDEX scores_by_place ON scores (board, best DESC, reached_utc);
            """);
        var tokens = new[] { AccessTokens.Create(), AccessTokens.Create(), AccessTokens.Create() };
        string[] names = ["Alice", "Аlice", "Bob"];
        for (var i = 0; i < names.Length; i++)
            Execute("INSERT INTO players (name, name_key, token_hash, created_utc) VALUES ($name, $key, $hash, '2020-01-01T00:00:00.0000000Z')",
                ("$name", names[i]), ("$key", names[i].ToUpperInvariant()), ("$hash", AccessTokens.Hash(tokens[i])));

        var keeper = new ScoreKeeper(new LeaderboardDatabase(FilePath));

        Assert.Equal(LeaderboardDatabase.SchemaVersion, Convert.ToInt32(Scalar("SELECT MAX(version) FROM schema_version")));
        Assert.Equal(names, tokens.Select(token => keeper.WhoIs(token).Value));
        Assert.Equal(LeaderboardStatus.NameTaken, keeper.Register("alice").Status);
        Assert.Equal(LeaderboardStatus.NameTaken, keeper.Register("ＢＯＢ").Status);
        Assert.True(keeper.Register("Carol").IsOk);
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

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
