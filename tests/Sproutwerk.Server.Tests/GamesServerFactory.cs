using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Sproutwerk.Server;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// The real games server with its whole HTTP pipeline, on a database of its own in a temporary folder, at a fixed
/// time, with limits a test may set.
/// </summary>
public sealed class GamesServerFactory(int requestsPerMinute = 10_000, int registrationsPerHour = 10_000) : WebApplicationFactory<GamesServer>
{
    public static readonly DateTimeOffset Now = new(2021, 3, 5, 8, 0, 0, TimeSpan.Zero);

    private readonly string folder = Directory.CreateTempSubdirectory("sproutwerk-server-").FullName;

    public string DatabasePath => Path.Combine(folder, "server.db");

    /// <summary>How many rows a table of the server's database holds.</summary>
    public long Rows(string table)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = table switch { "players" => "SELECT COUNT(*) FROM players", "scores" => "SELECT COUNT(*) FROM scores", _ => throw new ArgumentException(table) };
        return (long)count.ExecuteScalar()!;
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("database", DatabasePath);
        builder.UseSetting("rate-limit", requestsPerMinute.ToString(System.Globalization.CultureInfo.InvariantCulture));
        builder.UseSetting("registrations-per-hour", registrationsPerHour.ToString(System.Globalization.CultureInfo.InvariantCulture));
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(new FixedTime(Now)));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* a temporary folder left behind is harmless */ }
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
