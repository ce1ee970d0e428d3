using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Npgsql;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// The stores the server's tests run on. PostgreSQL is the server named by SPROUTWERK_TEST_POSTGRES (CI starts one);
/// without it, a throwaway cluster is started for this test run when PostgreSQL is installed. When it is not, the
/// PostgreSQL cases are skipped with the reason, except under CI, where they fail.
/// </summary>
public static class TestStores
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string ServerVariable = "SPROUTWERK_TEST_POSTGRES";

    private static readonly Lazy<(string? Server, string Why)> PostgresServer = new(FindOrStartPostgres);

    public static TheoryData<string> Both => new() { Sqlite, Postgres };

    /// <summary>The connection string of the PostgreSQL server the tests use; skips the test when there is none.</summary>
    public static string PostgresConnection()
    {
        var (server, why) = PostgresServer.Value;
        if (server != null) return server;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) throw new InvalidOperationException(why);
        Skip.If(true, why);
        return "";
    }

    private static (string?, string) FindOrStartPostgres()
    {
        var given = Environment.GetEnvironmentVariable(ServerVariable);
        if (!string.IsNullOrWhiteSpace(given)) return (given, "");
        var script = Path.Combine(RepositoryRoot(), ".ci", "throwaway-postgres");
        var folder = Path.Combine(Path.GetTempPath(), "sproutwerk-test-postgres-" + Guid.NewGuid().ToString("N"));
        (int ExitCode, string Output, string Error) start;
        try
        {
            start = Run(script, "start", folder, "--fast");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            start = (-1, "", $"{script} cannot be run: {e.Message}");
        }
        if (start.ExitCode != 0)
            return (null, $"No PostgreSQL for the tests ({start.Error.Trim()}); install PostgreSQL or set {ServerVariable} to a connection string.");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Run(script, "stop", folder);
        return (start.Output.Trim(), "");
    }

    private static (int ExitCode, string Output, string Error) Run(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }

    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sproutwerk.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository.");
    }
}

/// <summary>
/// One empty store for one test: a SQLite file in a temporary folder, or a schema of its own on the PostgreSQL
/// server. <see cref="Setting"/> is what "--database" takes to use it.
/// </summary>
public sealed class TestStore : IDisposable
{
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
        server = TestStores.PostgresConnection();
        schema = "test_" + Guid.NewGuid().ToString("N");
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
        return value is DBNull ? null : value;
    }

    public void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Connect();
        Execute(connection, sql, parameters);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SqliteConnection.ClearAllPools();
        if (folder != null)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* a temporary folder left behind is harmless */ }
            return;
        }
        NpgsqlConnection.ClearAllPools();
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        Execute(connection, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
    }

    private System.Data.Common.DbConnection Connect()
    {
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
        command.ExecuteNonQuery();
    }
}
