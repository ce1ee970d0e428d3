using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The players and their best scores in one SQLite file, in write-ahead-log mode so readers never wait for a writer.
/// A table holds the schema's version; a file made by a newer version is refused rather than misread. Every value
/// reaches SQL as a parameter. Safe to use from many threads: each call opens its own (pooled) connection.
/// </summary>
public sealed class LeaderboardDatabase
{
    /// <summary>1: the first; 2: names keyed by what they look like (<see cref="PlayerNames.Key"/>), not by upper case.</summary>
    public const int SchemaVersion = 2;

    private const int UniqueViolation = 19;

    private readonly string connectionString;

    public LeaderboardDatabase(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        connectionString = new SqliteConnectionStringBuilder { DataSource = Path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        Prepare();
    }

    public string Path { get; }

    /// <summary>Adds a player; false when the name's key is taken already.</summary>
    public bool TryAddPlayer(string name, string nameKey, byte[] tokenHash, DateTime utcNow)
    {
        using var connection = Open();
        using var insert = Command(connection, "INSERT INTO players (name, name_key, token_hash, created_utc) VALUES ($name, $key, $hash, $now)");
        insert.Parameters.AddWithValue("$name", name);
        insert.Parameters.AddWithValue("$key", nameKey);
        insert.Parameters.AddWithValue("$hash", tokenHash);
        insert.Parameters.AddWithValue("$now", Stamp(utcNow));
        try
        {
            insert.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == UniqueViolation)
        {
            return false;
        }
    }

    /// <summary>The player whose token has this hash, or none.</summary>
    public (long Id, string Name)? FindPlayer(byte[] tokenHash)
    {
        using var connection = Open();
        using var select = Command(connection, "SELECT id, name FROM players WHERE token_hash = $hash");
        select.Parameters.AddWithValue("$hash", tokenHash);
        using var reader = select.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetString(1)) : null;
    }

    /// <summary>Gives the player with the old token's hash the new one instead; false when the old one is nobody's (any more).</summary>
    public bool ReplaceToken(byte[] oldTokenHash, byte[] newTokenHash)
    {
        using var connection = Open();
        using var update = Command(connection, "UPDATE players SET token_hash = $new WHERE token_hash = $old");
        update.Parameters.AddWithValue("$old", oldTokenHash);
        update.Parameters.AddWithValue("$new", newTokenHash);
        return update.ExecuteNonQuery() == 1;
    }

    /// <summary>Keeps the score if it beats the player's best on the board; the best after that.</summary>
    public long KeepBest(long playerId, string boardId, long score, DateTime utcNow)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using (var upsert = Command(connection, """
            INSERT INTO scores (board, player_id, best, reached_utc) VALUES ($board, $player, $score, $now)
            ON CONFLICT (board, player_id) DO UPDATE SET best = excluded.best, reached_utc = excluded.reached_utc
            WHERE excluded.best > scores.best
            """, transaction))
        {
            upsert.Parameters.AddWithValue("$board", boardId);
            upsert.Parameters.AddWithValue("$player", playerId);
            upsert.Parameters.AddWithValue("$score", score);
            upsert.Parameters.AddWithValue("$now", Stamp(utcNow));
            upsert.ExecuteNonQuery();
        }
        long best;
        using (var select = Command(connection, "SELECT best FROM scores WHERE board = $board AND player_id = $player", transaction))
        {
            select.Parameters.AddWithValue("$board", boardId);
            select.Parameters.AddWithValue("$player", playerId);
            best = (long)select.ExecuteScalar()!;
        }
        transaction.Commit();
        return best;
    }

    /// <summary>
    /// The board's best lines, highest first (an equal score goes to whoever reached it first); players with equal
    /// scores share a place, and the next place counts them all.
    /// </summary>
    public List<BoardEntry> Top(string boardId, int count)
    {
        using var connection = Open();
        using var select = Command(connection, """
            SELECT p.name, s.best FROM scores s JOIN players p ON p.id = s.player_id
            WHERE s.board = $board ORDER BY s.best DESC, s.reached_utc, s.player_id LIMIT $count
            """);
        select.Parameters.AddWithValue("$board", boardId);
        select.Parameters.AddWithValue("$count", count);
        using var reader = select.ExecuteReader();
        var entries = new List<BoardEntry>();
        while (reader.Read())
        {
            var score = reader.GetInt64(1);
            var rank = entries.Count > 0 && entries[^1].Score == score ? entries[^1].Rank : entries.Count + 1;
            entries.Add(new BoardEntry(rank, reader.GetString(0), score));
        }
        return entries;
    }

    /// <summary>The player's line on the board, or none without a score there.</summary>
    public BoardEntry? LineOf(long playerId, string boardId)
    {
        using var connection = Open();
        using var select = Command(connection, """
            SELECT p.name, s.best, (SELECT COUNT(*) FROM scores o WHERE o.board = s.board AND o.best > s.best) + 1
            FROM scores s JOIN players p ON p.id = s.player_id WHERE s.board = $board AND s.player_id = $player
            """);
        select.Parameters.AddWithValue("$board", boardId);
        select.Parameters.AddWithValue("$player", playerId);
        using var reader = select.ExecuteReader();
        return reader.Read() ? new BoardEntry(checked((int)reader.GetInt64(2)), reader.GetString(0), reader.GetInt64(1)) : null;
    }

    private void Prepare()
    {
        using var connection = Open();
        using (var wal = Command(connection, "PRAGMA journal_mode = WAL")) wal.ExecuteNonQuery();
        using var transaction = connection.BeginTransaction();
        using (var versions = Command(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", transaction)) versions.ExecuteNonQuery();
        long? found;
        using (var read = Command(connection, "SELECT MAX(version) FROM schema_version", transaction))
        {
            found = read.ExecuteScalar() is long version ? version : null;
        }
        if (found > SchemaVersion)
            throw new InvalidDataException($"The leaderboard database {Path} has schema version {found}, made by a newer version; this one knows version {SchemaVersion}.");
        if (found == null)
        {
            using var create = Command(connection, """
                CREATE TABLE players (
                    id INTEGER PRIMARY KEY,
                    name TEXT NOT NULL,
                    name_key TEXT NOT NULL UNIQUE,
                    token_hash BLOB NOT NULL UNIQUE,
                    created_utc TEXT NOT NULL);
                CREATE TABLE scores (
                    board TEXT NOT NULL,
                    player_id INTEGER NOT NULL REFERENCES players (id),
                    best INTEGER NOT NULL,
                    reached_utc TEXT NOT NULL,
                    PRIMARY KEY (board, player_id));
                CREATE INDEX scores_by_place ON scores (board, best DESC, reached_utc);
                INSERT INTO schema_version (version) VALUES ($version);
                """, transaction);
            create.Parameters.AddWithValue("$version", SchemaVersion);
            create.ExecuteNonQuery();
        }
        else if (found < SchemaVersion)
        {
            KeyNamesAnew(connection, transaction);
        }
        transaction.Commit();
    }

    /// <summary>
    /// Gives every player the name key of this version. Players registered before whose names now count as one keep
    /// their names and tokens: the first registered gets the key, each later one a key of its own that no new name
    /// can have, so none of the names can be registered again.
    /// </summary>
    private static void KeyNamesAnew(SqliteConnection connection, SqliteTransaction transaction)
    {
        var players = new List<(long Id, string Name)>();
        using (var select = Command(connection, "SELECT id, name FROM players ORDER BY id", transaction))
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read()) players.Add((reader.GetInt64(0), reader.GetString(1)));
        }
        // First a key nobody has, so no new key can meet an old one while the keys are changed one by one.
        using (var clear = Command(connection, "UPDATE players SET name_key = '#' || id", transaction)) clear.ExecuteNonQuery();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, name) in players)
        {
            var key = PlayerNames.Key(name);
            if (!taken.Add(key)) key += "#" + id.ToString(CultureInfo.InvariantCulture);
            using var update = Command(connection, "UPDATE players SET name_key = $key WHERE id = $id", transaction);
            update.Parameters.AddWithValue("$key", key);
            update.Parameters.AddWithValue("$id", id);
            update.ExecuteNonQuery();
        }
        using var version = Command(connection, "INSERT INTO schema_version (version) VALUES ($version)", transaction);
        version.Parameters.AddWithValue("$version", SchemaVersion);
        version.ExecuteNonQuery();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture);
}
