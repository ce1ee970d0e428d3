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
        if (ServerCommandLine.Answer(args) is { } answer)
        {
            Console.Out.Write(answer);
            return 0;
        }
        try
        {
            // Running binds the addresses: a bad --urls or a port in use stops the start here, with its one line.
            Create(args).Run();
            return 0;
        }
        catch (Exception e) when (e is ServerSettingsException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException or StoreUnavailableException)
        {
            Console.Error.WriteLine("Sproutwerk games server cannot start: " + e.Message);
            return 1;
        }
    }

    /// <summary>The server, ready to run: settings read, database opened, routes mapped.</summary>
    public static WebApplication Create(string[] args)
    {
        // appsettings.json is read from beside the program, wherever the server is started from.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        ServerCommandLine.AddTo(builder.Configuration, args);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // The host logs a failed start with its stack trace; Main says it in one line instead.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = JsonRequestBody.Limit;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        builder.Services.AddProblemDetails();
        builder.Services.AddExceptionHandler<MalformedRequests>();
        builder.Services.AddSingleton(services => ServerSettings.Read(services.GetRequiredService<IConfiguration>()));
        builder.Services.AddClientAddresses();
        builder.Services.AddRateLimits();
        builder.Services.AddServerDocument();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(services => LeaderboardStores.Open(services.GetRequiredService<ServerSettings>().DatabasePath));
        builder.Services.AddSingleton(services => new ScoreKeeper(services.GetRequiredService<ILeaderboardStore>(), services.GetRequiredService<TimeProvider>()));
        builder.Services.AddExceptionHandler<StoreFaults>();

        var app = builder.Build();
        app.UseClientAddresses();
        app.UseNoSniff();
        app.UseRefusalLog();
        // A refusal or a store fault that a handler answered is logged by the handler, in one line; anything else the
        // handlers leave gets the middleware's own log line with its stack trace.
        app.UseExceptionHandler();
        app.UseStatusCodePages();
        app.UseRateLimiter();
        app.MapHealth();
        app.MapGet("/time", (TimeProvider time) => Results.Text(TimeAnswer.Of(time.GetUtcNow())))
            .WithSummary("The UTC date and time as day-month-year/hour:minute:second.").Produces<string>(contentType: "text/plain").WithTags("Time");
        app.MapPlayers();
        app.MapLeaderboards();
        app.MapServerDocument();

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
        Console.WriteLine($"  rate limit:   {settings.RequestsPerMinute} requests a minute and {settings.RegistrationsPerHour} new players an hour per client address (IPv6: per /64 network)");
        Console.WriteLine("  proxies:      " + (settings.KnownProxies.Count > 0 ? string.Join(", ", settings.KnownProxies) + " (their X-Forwarded-For names the client)" : "none (X-Forwarded-For is ignored)"));
    }
}
