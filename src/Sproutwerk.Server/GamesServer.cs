using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>
/// The games server: the time answer and the five leaderboards over HTTP, kept in a SQLite file or a PostgreSQL
/// database. It faces strangers, so every body is small and checked, every write needs a token, and each address is
/// rate-limited.
/// </summary>
public sealed class GamesServer
{
    private GamesServer() { }

    public static int Main(string[] args)
    {
        if (args is ["seed", .. var seeding]) return SeedCommand.RunAsync(seeding).GetAwaiter().GetResult();
        WebApplication app;
        try
        {
            app = Create(args);
        }
        catch (Exception e) when (e is ServerSettingsException or InvalidDataException or IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException or StoreUnavailableException)
        {
            Console.Error.WriteLine("Sproutwerk games server cannot start: " + e.Message);
            return 1;
        }
        app.Run();
        return 0;
    }

    /// <summary>The server, ready to run: settings read, database opened, routes mapped.</summary>
    public static WebApplication Create(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = JsonRequestBody.Limit;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        builder.Services.AddProblemDetails();
        builder.Services.AddSingleton(services => ServerSettings.Read(services.GetRequiredService<IConfiguration>()));
        builder.Services.AddRateLimits();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(services => LeaderboardStores.Open(services.GetRequiredService<ServerSettings>().DatabasePath));
        builder.Services.AddSingleton(services => new ScoreKeeper(services.GetRequiredService<ILeaderboardStore>(), services.GetRequiredService<TimeProvider>()));
        builder.Services.AddExceptionHandler<StoreFaults>();

        var app = builder.Build();
        app.UseExceptionHandler(new ExceptionHandlerOptions { SuppressDiagnosticsCallback = StoreFaults.IsStoreFault });
        app.UseStatusCodePages();
        app.UseRateLimiter();
        app.MapHealth();
        app.MapGet("/time", (TimeProvider time) => Results.Text(TimeAnswer.Of(time.GetUtcNow())));
        app.MapPlayers();
        app.MapLeaderboards();

        // Reading the settings and opening the database now makes a bad setting, a bad path or a newer file's
        // schema stop the start, not the first request.
        app.Services.GetRequiredService<ScoreKeeper>();
        app.Lifetime.ApplicationStarted.Register(() => PrintStart(app));
        return app;
    }

    private static void PrintStart(WebApplication app)
    {
        var settings = app.Services.GetRequiredService<ServerSettings>();
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        Console.WriteLine("Sproutwerk games server");
        Console.WriteLine("  listening on: " + (addresses is { Count: > 0 } ? string.Join(", ", addresses) : "(no address)"));
        Console.WriteLine("  database:     " + app.Services.GetRequiredService<ILeaderboardStore>().Description);
        Console.WriteLine($"  rate limit:   {settings.RequestsPerMinute} requests a minute and {settings.RegistrationsPerHour} new players an hour per address");
    }
}
