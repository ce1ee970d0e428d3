using System.Collections;
using System.Reflection;

namespace Sproutwerk.Server;

/// <summary>
/// The server's options and where each can be given, weakest first: appsettings.json beside the program
/// ("GamesServer": {"Database": …}), the environment (SPROUTWERK_DATABASE, or GamesServer__Database), and the
/// command line (--database DB, or --GamesServer:Database=DB). Also the "seed" command (<see cref="SeedCommand"/>). Also "--help" and "--version", and the refusal
/// of an option the server does not know, so a typo is not silently ignored.
/// </summary>
public static class ServerCommandLine
{
    private sealed record Option(Setting Setting, string Switch, string Environment, string Value, string Meaning);

    private static readonly Option[] Options =
    [
        new(Setting.Database, "--database", "SPROUTWERK_DATABASE", "DB",
            $"the store: a SQLite file (default: {ServerSettings.DatabaseFileName} in the state directory systemd gives the service, else in the user's data folder), " +
            "or PostgreSQL as postgresql://user[:password]@host[:port]/database or an Npgsql connection string (Host=…;Database=…)"),
        new(Setting.RequestsPerMinute, "--rate-limit", "SPROUTWERK_RATE_LIMIT", "N",
            $"requests a minute per client address, per /64 network for IPv6 (default {ServerSettings.DefaultRequestsPerMinute})"),
        new(Setting.RegistrationsPerHour, "--registrations-per-hour", "SPROUTWERK_REGISTRATIONS_PER_HOUR", "N",
            $"new players an hour per client address (default {ServerSettings.DefaultRegistrationsPerHour})"),
        new(Setting.KnownProxies, "--known-proxies", "SPROUTWERK_KNOWN_PROXIES", "LIST",
            "addresses or networks of the proxies in front of the server, comma-separated (10.0.0.7,10.1.0.0/16); only their X-Forwarded-For is believed (default: none)"),
    ];

    /// <summary>Options of ASP.NET Core's own host that the server passes on.</summary>
    private static readonly string[] HostOptions = ["urls", "environment", "contentRoot", "applicationName", "webroot", "http_ports", "https_ports"];

    public static string Version
    {
        get
        {
            var stamped = typeof(ServerCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            var plus = stamped.IndexOf('+');
            return plus < 0 ? stamped : stamped[..plus];
        }
    }

    public static string Help
    {
        get
        {
            var lines = new List<string>
            {
                "Sproutwerk games server " + Version,
                "The time answer and the game's five leaderboards over HTTP.",
                "",
                "Usage: Sproutwerk.Server [options]",
                "       Sproutwerk.Server " + SeedCommand.Usage,
                "           fills a board with made-up players straight into the store, for load trials (never on real players)",
                "",
                "Options (each also an environment variable, or a setting of \"GamesServer\" in appsettings.json):",
            };
            foreach (var option in Options)
            {
                lines.Add($"  {option.Switch} {option.Value}");
                lines.Add($"      {option.Meaning}");
                lines.Add($"      environment: {option.Environment}; appsettings.json: GamesServer:{option.Setting}");
            }
            lines.Add("  --urls URLS");
            lines.Add("      where to listen, e.g. http://0.0.0.0:5000 (default http://localhost:5000; also ASPNETCORE_URLS)");
            lines.Add("  --help       print this and exit");
            lines.Add("  --version    print the version and exit");
            lines.Add("");
            lines.Add("Endpoints are described at /openapi/v1.json.");
            return string.Join(Environment.NewLine, lines) + Environment.NewLine;
        }
    }

    /// <summary>What to print instead of starting, for "--help" and "--version"; none to start the server.</summary>
    public static string? Answer(string[] args)
    {
        if (args.Any(static arg => arg is "--help" or "-h" or "-?" or "/?")) return Help;
        return args.Contains("--version") ? "Sproutwerk games server " + Version + Environment.NewLine : null;
    }

    /// <summary>The command-line switches that name the settings, for the configuration's command-line source.</summary>
    public static IDictionary<string, string> Switches { get; } =
        Options.ToDictionary(static option => option.Switch, static option => $"{ServerSettings.Section}:{option.Setting}");

    /// <summary>The settings given as SPROUTWERK_… variables of this environment, by their configuration keys.</summary>
    public static IEnumerable<KeyValuePair<string, string?>> FromEnvironment(IDictionary environment)
    {
        foreach (var option in Options)
        {
            if (environment[option.Environment] is string value)
                yield return new($"{ServerSettings.Section}:{option.Setting}", value);
        }
    }

    /// <summary>Refuses an option the server does not know, naming it.</summary>
    public static void CheckOptions(string[] args)
    {
        foreach (var arg in args)
        {
            if (!arg.StartsWith("--", StringComparison.Ordinal)) continue;
            var name = arg[2..].Split('=', 2)[0];
            // A configuration path, given as "--Section:Key=value" (or its section, as a test host passes them on).
            if (name.Contains(':') || string.Equals(name, ServerSettings.Section, StringComparison.OrdinalIgnoreCase) || HostOptions.Contains(name, StringComparer.OrdinalIgnoreCase) ||
                Options.Any(option => string.Equals(option.Switch, "--" + name, StringComparison.OrdinalIgnoreCase)))
                continue;
            throw new ServerSettingsException($"there is no option --{(name.Length <= 40 ? name : name[..40] + "…")}; --help lists them.");
        }
    }

    /// <summary>A setting by all the names it can be given by, for a message about it.</summary>
    public static string Describe(Setting setting)
    {
        var option = Options.Single(option => option.Setting == setting);
        return $"{option.Switch} ({option.Environment}, GamesServer:{setting})";
    }

    /// <summary>Adds the environment's SPROUTWERK_… variables and the switches above to the server's configuration.</summary>
    public static void AddTo(ConfigurationManager configuration, string[] args)
    {
        CheckOptions(args);
        configuration.AddInMemoryCollection(FromEnvironment(Environment.GetEnvironmentVariables()));
        // Added again after the named variables so the command line still has the last word.
        configuration.AddCommandLine(args, Switches);
    }
}
