using System.Globalization;
using System.Net;

namespace Sproutwerk.Server;

/// <summary>
/// How the games server runs: where its database is, how much one client may ask of it, and which proxies it
/// believes about who the client is. Read from the "GamesServer" section of the configuration (appsettings.json,
/// the environment, the command line; see <see cref="ServerCommandLine"/>) and checked before the server starts.
/// The database is a SQLite file's path or a PostgreSQL address (see <see cref="LeaderboardStores"/>).
/// </summary>
public sealed record ServerSettings(string DatabasePath, int RequestsPerMinute, int RegistrationsPerHour, IReadOnlyList<IPNetwork> KnownProxies)
{
    public const string Section = "GamesServer";
    public const string DatabaseFileName = "sproutwerk-server.db";
    public const int DefaultRequestsPerMinute = 120;
    public const int DefaultRegistrationsPerHour = 20;

    /// <summary>The settings, or a <see cref="ServerSettingsException"/> naming the one that cannot be used and why.</summary>
    public static ServerSettings Read(IConfiguration configuration)
    {
        var section = configuration.GetSection(Section);
        var database = section[nameof(Setting.Database)];
        return new ServerSettings(
            string.IsNullOrWhiteSpace(database) ? Path.Combine(DefaultDataFolder(), DatabaseFileName)
                : LeaderboardStores.IsPostgres(database) ? database : DatabasePathOf(database),
            Positive(section, Setting.RequestsPerMinute, DefaultRequestsPerMinute),
            Positive(section, Setting.RegistrationsPerHour, DefaultRegistrationsPerHour),
            Proxies(section));
    }

    /// <summary>
    /// Where the database goes when no setting names it: the state directory systemd made for the service, else the
    /// user's data folder, never the folder the server happens to be started in.
    /// </summary>
    public static string DefaultDataFolder()
    {
        var state = Environment.GetEnvironmentVariable("STATE_DIRECTORY");
        if (!string.IsNullOrEmpty(state) && Path.IsPathRooted(state.Split(':')[0])) return state.Split(':')[0];
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Sproutwerk Server");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Sproutwerk Server");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(dataHome, "sproutwerk-server");
    }

    private static string DatabasePathOf(string given)
    {
        try
        {
            var path = Path.GetFullPath(given);
            if (Directory.Exists(path)) throw Bad(Setting.Database, given, "a database file, not a folder");
            return path;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Bad(Setting.Database, given, "a usable file path");
        }
    }

    private static int Positive(IConfiguration section, Setting setting, int fallback)
    {
        var text = section[setting.ToString()];
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        return int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw Bad(setting, text, "a whole number above 0");
    }

    /// <summary>Addresses ("10.0.0.7") and networks ("10.0.0.0/8"), as a list in a settings file or comma-separated.</summary>
    private static IReadOnlyList<IPNetwork> Proxies(IConfigurationSection section)
    {
        var proxies = section.GetSection(nameof(Setting.KnownProxies));
        var given = proxies.GetChildren().Select(static child => child.Value ?? "").Append(proxies.Value ?? "")
            .SelectMany(static text => text.Split([',', ' ', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        var networks = new List<IPNetwork>();
        foreach (var text in given)
        {
            networks.Add(ProxyOf(text) ?? throw Bad(Setting.KnownProxies, text, "IP addresses or networks such as 10.0.0.7 or 10.0.0.0/8"));
        }
        return networks;
    }

    /// <summary>An address as a network of one, or a network; none for anything else.</summary>
    private static IPNetwork? ProxyOf(string text)
    {
        // Written out in full: an IPv6 address, or an IPv4 one of four parts ("10" would read as 0.0.0.10).
        var address = text.Split('/')[0];
        if (!address.Contains(':') && address.Count(static c => c == '.') != 3) return null;
        if (!text.Contains('/'))
            return IPAddress.TryParse(text, out var single) ? new IPNetwork(single, single.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 32 : 128) : null;
        return IPNetwork.TryParse(text, out var network) ? network : null;
    }

    private static ServerSettingsException Bad(Setting setting, string given, string needed) =>
        new($"{ServerCommandLine.Describe(setting)} needs {needed}, not '{Printable(given)}'.");

    /// <summary>A bad value as it can be shown on one line: at most 80 characters, control characters as '?'.</summary>
    private static string Printable(string given)
    {
        var shown = given.Length <= 80 ? given : given[..80] + "…";
        return string.Create(shown.Length, shown, static (span, text) =>
        {
            for (var i = 0; i < text.Length; i++) span[i] = char.IsControl(text[i]) ? '?' : text[i];
        });
    }
}

/// <summary>The settings of the games server, by their names in the "GamesServer" section.</summary>
public enum Setting
{
    Database,
    RequestsPerMinute,
    RegistrationsPerHour,
    KnownProxies,
}

/// <summary>A setting the server cannot start with; it prints the message and exits.</summary>
public sealed class ServerSettingsException(string message) : Exception(message);
