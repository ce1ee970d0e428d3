using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The store in one SQLite file, in write-ahead-log mode so readers never wait for the writer, with all writes made
/// by one <see cref="SqliteWriter"/>. The file is checked when it is opened: a damaged one is refused rather than
/// served. One process uses a file at a time.
/// </summary>
public sealed class SqliteLeaderboardStore : SqlLeaderboardStore
{
    /// <summary>How large the write-ahead log may stay between writes.</summary>
    public const long LogSizeLimit = 16L << 20;

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static readonly SqlDialect Sqlite = new()
    {
        Migrations =
        [
            [
                """
                CREATE TABLE players (
                    id INTEGER PRIMARY KEY,
                    name TEXT NOT NULL,
                    name_key TEXT NOT NULL UNIQUE,
                    token_hash BLOB NOT NULL UNIQUE,
                    created_utc TEXT NOT NULL)
                """,
                """
                CREATE TABLE scores (
                    board TEXT NOT NULL,
                    player_id INTEGER NOT NULL REFERENCES players (id),
                    best INTEGER NOT NULL,
                    reached_utc TEXT NOT NULL,
                    PRIMARY KEY (board, player_id))
                """,
                "CREATE INDEX scores_by_place ON scores (board, best DESC, reached_utc)",
            ],
            [
                "CREATE TABLE score_bands (board TEXT NOT NULL, band INTEGER NOT NULL, players INTEGER NOT NULL, PRIMARY KEY (board, band))",
                "CREATE TABLE store_probe (checked_utc TEXT NOT NULL)",
                "INSERT INTO store_probe (checked_utc) VALUES ('')",
            ],
            // The new name keys are worked out by the program, row by row.
            [],
        ],
        RowsPerInsert = 20,
        Stamp = static utc => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture),
    };

    private readonly string connectionString;
    private readonly SqliteWriter writer;

    /// <summary>Opens the file, making it and its folder when missing; a damaged file or one of a newer schema is refused with <see cref="InvalidDataException"/>.</summary>
    public SqliteLeaderboardStore(string path) : base(Sqlite)
    {
        Path = System.IO.Path.GetFullPath(path);
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        connectionString = new SqliteConnectionStringBuilder { DataSource = Path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true }.ToString();
        try
        {
            using var connection = Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            CheckWhole(connection);
            MigrateAsync(connection).GetAwaiter().GetResult();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            SqliteConnection.ClearPool(new SqliteConnection(connectionString));
            throw new InvalidDataException($"The leaderboard database {Path} is damaged or not a database ({e.Message.ReplaceLineEndings(" ").TrimEnd('.')}); move it aside or restore a copy.", e);
        }
        catch (InvalidDataException)
        {
            SqliteConnection.ClearPool(new SqliteConnection(connectionString));
            throw;
        }
        writer = new SqliteWriter(OpenWriter);
    }

    public string Path { get; }

    public override string Description => Path;

    public override void Dispose()
    {
        writer.Dispose();
        SqliteConnection.ClearPool(new SqliteConnection(connectionString));
    }

    protected override Task<DbConnection> OpenAsync() => Task.FromResult<DbConnection>(Open());

    protected override Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work) => writer.Write(work);

    protected override bool IsStoreFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private SqliteConnection OpenWriter()
    {
        var connection = Open();
        Execute(connection, $"PRAGMA journal_size_limit = {LogSizeLimit}");
        return connection;
    }

    /// <summary>SQLite's quick check of every page; any answer but "ok" means the file is damaged.</summary>
    private void CheckWhole(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        using var reader = check.ExecuteReader();
        var first = reader.Read() ? reader.GetString(0).ReplaceLineEndings(" ") : "no answer";
        if (first != "ok") throw new InvalidDataException($"The leaderboard database {Path} is damaged ({first}); move it aside or restore a copy.");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
