using System.Diagnostics;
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
