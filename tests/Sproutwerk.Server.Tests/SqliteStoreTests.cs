/*
 * Checks what is particular to the SQLite store: write-ahead mode, the upgrade of an old schema
 * and the refusal of damaged files. The tests prepare the file behind the store's back, with raw
 * SQL or raw bytes, and then open it through TestStore or start the server on it. Preparation has
 * to come before that opening, since opening is the step that creates, upgrades or refuses the
 * file.
 */
using Microsoft.Data.Sqlite;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

/// <summary>The SQLite file: its mode, its upgrade from the first schema, and a damaged file refused at the start.</summary>
public sealed class SqliteStoreTests : IDisposable
{
    private readonly TestStore store = new(TestStores.Sqlite);

    public void Dispose() => store.Dispose();

    [Fact]
    public void A_new_file_is_in_write_ahead_mode_with_its_schema_version()
    {
        // Opening creates the file and its schema. Write-ahead mode is recorded in the file, so
        // the separate connection used by Scalar still sees it after the store is closed.
        store.Open().Dispose();

        Assert.Equal("wal", store.Scalar("PRAGMA journal_mode"));
        Assert.Equal(SqlLeaderboardStore.SchemaVersion, Convert.ToInt32(store.Scalar("SELECT MAX(version) FROM schema_version")));
    }

    [Fact]
    public async Task A_file_of_the_first_schema_is_upgraded_with_its_bests_counted_into_bands()
    {
        // The connection creates the missing file, so the store first meets it with version 1 and
        // without band counts. By score the order is Cy 5000001, Ada 5000000, Bob 70; Cy and Ada
        // are one point apart, so a rank taken from coarse counts alone could be wrong.
        store.Execute("""
            CREATE TABLE schema_version (version INTEGER NOT NULL); INSERT INTO schema_version VALUES (1);
            CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, token_hash BLOB NOT NULL UNIQUE, created_utc TEXT NOT NULL);
            CREATE TABLE scores (board TEXT NOT NULL, player_id INTEGER NOT NULL REFERENCES players (id), best INTEGER NOT NULL, reached_utc TEXT NOT NULL, PRIMARY KEY (board, player_id));
            CREATE INDEX scores_by_place ON scores (board, best DESC, reached_utc);
            INSERT INTO players VALUES (1, 'Ada', 'ADA', x'01', '2020'), (2, 'Bob', 'BOB', x'02', '2020'), (3, 'Cy', 'CY', x'03', '2020');
            INSERT INTO scores VALUES ('coin-taps', 1, 5000000, '2020'), ('coin-taps', 2, 70, '2020'), ('coin-taps', 3, 5000001, '2020');
            """);

        using var upgraded = store.Open();

        Assert.Equal(new BoardEntry(3, "Bob", 70), await upgraded.LineOfAsync(2, "coin-taps"));
        Assert.Equal(new BoardEntry(2, "Ada", 5000000), await upgraded.LineOfAsync(1, "coin-taps"));
        // SQLite returns integers as long, and the boxed value equals the expected one only if the
        // types match, hence the cast.
        Assert.Equal((long)SqlLeaderboardStore.SchemaVersion, store.Scalar("SELECT MAX(version) FROM schema_version"));
    }

    [Fact]
    public async Task A_file_with_damaged_pages_or_no_database_at_all_is_refused_with_one_line()
    {
        using (var filled = store.Open())
        {
            // Enough rows to spread the file over many pages, so that its middle lies well behind
            // the header.
            for (var i = 0; i < 2000; i++) await filled.TryAddPlayerAsync($"Player {i:D5} with a longer name", $"KEY {i:D5}", BitConverter.GetBytes(i), DateTime.UtcNow);
        }
        // Closing the last connection makes SQLite move its write-ahead log into the main file, so
        // the length and the overwritten page belong to the complete database.
        SqliteConnection.ClearAllPools();
        var length = new FileInfo(store.Setting).Length;
        using (var file = File.OpenWrite(store.Setting))
        {
            // Integer division rounds the middle down to a multiple of 4096, SQLite's default page
            // size, so one whole page is hit: a length of 1003520 gives position 499712.
            file.Position = length / 2 / 4096 * 4096;
            file.Write(Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251)).ToArray());
        }

        var damaged = Assert.Throws<InvalidDataException>(store.Open);
        // Now the whole file is replaced, so even the SQLite header is gone, while the first case
        // left the header intact.
        File.WriteAllBytes(store.Setting, Enumerable.Repeat((byte)'x', 8192).ToArray());
        var notADatabase = Assert.Throws<InvalidDataException>(store.Open);

        foreach (var refusal in new[] { damaged, notADatabase })
        {
            Assert.Contains("is damaged", refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
        }
    }

    [Fact]
    public async Task The_server_refuses_to_start_on_a_damaged_file_with_one_line_and_exit_code_1()
    {
        File.WriteAllBytes(store.Setting, Enumerable.Repeat((byte)'x', 8192).ToArray());

        var ended = await ServerProcess.Run(["--database", store.Setting, "--urls", "http://127.0.0.1:0"]);

        Assert.Equal(1, ended.ExitCode);
        // The final line break is trimmed first, because Split would otherwise return an empty
        // second entry.
        var line = Assert.Single(ended.Errors.TrimEnd().Split('\n'));
        Assert.StartsWith($"Sproutwerk games server cannot start: The leaderboard database {store.Setting} is damaged", line);
        Assert.DoesNotContain("listening", ended.Output);
    }
}
