/*
 * Gives a test an empty database of the wanted kind and removes it afterwards. The constructor
 * prepares a temporary folder or a new PostgreSQL schema and derives Setting from it; Open passes
 * that setting to the real store, while Scalar and Execute reach the same data through a
 * connection of their own. Dispose removes the folder or schema, so stores and servers using it
 * have to be closed first.
 */
using Microsoft.Data.Sqlite;
using Npgsql;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// One empty store for one test: a SQLite file in a temporary folder, or a schema of its own on the PostgreSQL
/// server. <see cref="Setting"/> is what "--database" takes to use it.
/// </summary>
public sealed class TestStore : IDisposable
{
    /// <summary>
    /// The folder is set only for SQLite, the schema and server only for PostgreSQL; Dispose tells
    /// the two apart by whether the folder is null.
    /// </summary>
    private readonly string? folder;
    private readonly string? schema;
    private readonly string? server;
    private bool disposed;

    public TestStore(string kind)
    {
        Kind = kind;
        if (kind == TestStores.Sqlite)
        {
            folder = Directory.CreateTempSubdirectory("sproutwerk-store-").FullName;
            Setting = Path.Combine(folder, "server.db");
            return;
        }
        // Skips or fails the test when there is no server, before anything has been created that
        // would need removal.
        server = TestStores.PostgresConnection();
        // The N format has 32 hexadecimal digits and no hyphens, so the name is valid in SQL
        // without quotes. It is put into the text because an identifier cannot be a parameter.
        schema = "test_" + Guid.NewGuid().ToString("N");
        // The search path makes table names without a schema resolve to this one, so tests on the
        // same server do not see each other's rows.
        Setting = new NpgsqlConnectionStringBuilder(server) { SearchPath = schema }.ConnectionString;
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        Execute(connection, $"CREATE SCHEMA {schema}");
    }

    public string Kind { get; }

    public string Setting { get; }

    public bool IsSqlite => Kind == TestStores.Sqlite;

    public ILeaderboardStore Open() => LeaderboardStores.Open(Setting);

    /// <summary>How many rows a table of the store holds.</summary>
    public long Rows(string table) => Convert.ToInt64(Scalar(table switch
    {
        "players" => "SELECT COUNT(*) FROM players",
        "scores" => "SELECT COUNT(*) FROM scores",
        _ => throw new ArgumentException(table),
    }));

    /// <summary>Everything the store keeps, as text: what someone with a copy of it could read.</summary>
    public string Everything() => IsSqlite
        ? string.Concat(Directory.GetFiles(folder!).Select(f => System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(f))))
        : string.Join("\n", (Scalar("SELECT string_agg(name || ':' || encode(token_hash, 'escape') || ':' || created_utc, ';') FROM players") ?? "").ToString());

    public object? Scalar(string sql)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        var value = command.ExecuteScalar();
        // A query without a row and one whose value is SQL NULL both give null.
        return value is DBNull ? null : value;
    }

    public void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Connect();
        Execute(connection, sql, parameters);
    }

    public void Dispose()
    {
        // A second call returns here, so the folder or schema is removed only once.
        if (disposed) return;
        disposed = true;
        // Idle pooled connections would keep the file open and could block its deletion.
        SqliteConnection.ClearAllPools();
        if (folder != null)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a temporary folder left behind is harmless */ }
            return;
        }
        // The setting has its own search path and therefore its own pool, whose idle connections
        // would otherwise stay open on the server after the test.
        NpgsqlConnection.ClearAllPools();
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        // CASCADE is needed because the schema still contains the store's tables.
        Execute(connection, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
    }

    private System.Data.Common.DbConnection Connect()
    {
        // Without pooling the SQLite file is released as soon as the caller disposes the
        // connection, so a test can overwrite it afterwards.
        System.Data.Common.DbConnection connection = IsSqlite ? new SqliteConnection($"Data Source={Setting};Pooling=False") : new NpgsqlConnection(Setting);
        connection.Open();
        return connection;
    }

    private static void Execute(System.Data.Common.DbConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        // Runs all statements in the text, which lets a test set up a whole schema in one call.
        command.ExecuteNonQuery();
    }
}
