using System.Globalization;

namespace Sproutwerk.Server;

/// <summary>
/// How the games server runs: where its database is and how much one client address may ask of it. Each comes from
/// the command line ("--database FILE", "--rate-limit N", "--registrations-per-hour N") or the environment
/// (SPROUTWERK_DATABASE, …), else its default. The database is a SQLite file's path or a PostgreSQL address
/// (see <see cref="LeaderboardStores"/>).
/// </summary>
public sealed record ServerSettings(string DatabasePath, int RequestsPerMinute, int RegistrationsPerHour)
{
    public const string DefaultDatabase = "sproutwerk-server.db";
    public const int DefaultRequestsPerMinute = 120;
    public const int DefaultRegistrationsPerHour = 20;

    /// <summary>The settings, or a message naming the one that cannot be used.</summary>
    public static ServerSettings Read(IConfiguration configuration)
    {
        var database = Value(configuration, "database") ?? DefaultDatabase;
        return new ServerSettings(
            LeaderboardStores.IsPostgres(database) ? database : Path.GetFullPath(database),
            Positive(configuration, "rate-limit", DefaultRequestsPerMinute),
            Positive(configuration, "registrations-per-hour", DefaultRegistrationsPerHour));
    }

    private static string? Value(IConfiguration configuration, string key)
    {
        var given = configuration[key];
        if (!string.IsNullOrWhiteSpace(given)) return given;
        var fromEnvironment = Environment.GetEnvironmentVariable("SPROUTWERK_" + key.Replace('-', '_').ToUpperInvariant());
        return string.IsNullOrWhiteSpace(fromEnvironment) ? null : fromEnvironment;
    }

    private static int Positive(IConfiguration configuration, string key, int fallback)
    {
        var text = Value(configuration, key);
        if (text == null) return fallback;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new ServerSettingsException($"--{key} needs a whole number above 0, not '{text}'");
    }
}

/// <summary>A setting the server cannot start with; it prints the message and exits.</summary>
public sealed class ServerSettingsException(string message) : Exception(message);
