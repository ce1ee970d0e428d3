using Npgsql;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>
/// The store a "--database" setting names: "postgresql://user[:password]@host[:port]/database" (or "postgres://…") or
/// an Npgsql connection string ("Host=…;Database=…") is PostgreSQL; anything else is the path of a SQLite file.
/// </summary>
public static class LeaderboardStores
{
    public static bool IsPostgres(string database) => IsPostgresUri(database) || ConnectionStringOf(database) != null;

    /// <summary>The Npgsql connection string the setting names; none when it names a SQLite file.</summary>
    public static string? PostgresConnectionString(string database) => IsPostgresUri(database) ? FromUri(database) : ConnectionStringOf(database);

    /// <summary>Opens the store; a damaged SQLite file throws <see cref="InvalidDataException"/>, a database that does not answer <see cref="StoreUnavailableException"/>.</summary>
    public static ILeaderboardStore Open(string database) =>
        PostgresConnectionString(database) is { } postgres ? new PostgresLeaderboardStore(postgres) : new SqliteLeaderboardStore(database);

    private static bool IsPostgresUri(string database) =>
        database.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase) || database.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase);

    /// <summary>The setting as an Npgsql connection string when it is one (it names a host), else none.</summary>
    private static string? ConnectionStringOf(string database)
    {
        if (!database.Contains('=')) return null;
        try
        {
            var settings = new NpgsqlConnectionStringBuilder(database);
            return string.IsNullOrEmpty(settings.Host) ? null : settings.ConnectionString;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string FromUri(string database)
    {
        if (!Uri.TryCreate(database, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host) || uri.AbsolutePath.Trim('/').Length == 0)
            throw new ServerSettingsException("--database as PostgreSQL is postgresql://user[:password]@host[:port]/database");
        var user = uri.UserInfo.Split(':', 2);
        var settings = new NpgsqlConnectionStringBuilder
        {
            Host = uri.Host,
            Port = uri.IsDefaultPort || uri.Port < 0 ? 5432 : uri.Port,
            Database = Uri.UnescapeDataString(uri.AbsolutePath.Trim('/')),
            Username = user[0].Length > 0 ? Uri.UnescapeDataString(user[0]) : null,
            Password = user.Length > 1 ? Uri.UnescapeDataString(user[1]) : null,
        };
        return settings.ConnectionString;
    }
}
