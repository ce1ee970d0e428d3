/*
 * Checks how the server takes its settings from options, environment variables and configuration
 * keys, and how it refuses bad ones. Tests of exit codes and printed text run the program through
 * ServerProcess; tests of parsed values call GamesServer, ServerSettings or ServerCommandLine in
 * this process, where the result can be inspected. Database files go into a temporary folder that
 * belongs to the test instance and is deleted in Dispose.
 */
using System.Collections;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;

namespace Sproutwerk.Server.Tests;

public sealed class ServerSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sproutwerk-settings-").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections keep their file open, which on Windows would make the deletion
        // below fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Help_prints_every_option_and_exits_0_without_starting()
    {
        var help = await ServerProcess.Run(["--help"]);

        Assert.Equal(0, help.ExitCode);
        // The list mixes options, an environment variable, a configuration key and the usage text
        // of the seed command, so the help has to cover each way of giving a setting.
        foreach (var option in new[] { "--database", "--rate-limit", "--registrations-per-hour", "--known-proxies", "--urls", "--version", "SPROUTWERK_DATABASE", "GamesServer:KnownProxies", "postgresql://", SeedCommand.Usage })
            Assert.Contains(option, help.Output);
        Assert.DoesNotContain("listening", help.Output);
    }

    [Fact]
    public async Task Version_prints_the_version_and_exits_0()
    {
        var version = await ServerProcess.Run(["--version"]);

        Assert.Equal(0, version.ExitCode);
        // Line endings are made equal first, so the pattern also holds on Windows. The part after
        // the three numbers may be a suffix, as in 1.2.3-beta, but must not contain a space.
        Assert.Matches(@"^Sproutwerk games server \d+\.\d+\.\d+\S*\n$", version.Output.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A row holds the arguments, the environment and the text the error line must contain. A bad
    /// environment value is expected under its option's name too: SPROUTWERK_RATE_LIMIT=-5 must be
    /// reported as --rate-limit.
    /// </summary>
    public static TheoryData<string[], (string, string)[], string> BadSettings => new()
    {
        { ["--rate-limit", "0"], [], "--rate-limit" },
        { ["--registrations-per-hour=lots"], [], "--registrations-per-hour" },
        { ["--known-proxies", "10.0.0.0/99"], [], "--known-proxies" },
        { ["--datbase", "x.db"], [], "--datbase" },
        { [], [("SPROUTWERK_RATE_LIMIT", "-5")], "--rate-limit" },
        { [], [("GamesServer__KnownProxies", "proxy.example")], "--known-proxies" },
        { ["--known-proxies", "10"], [], "--known-proxies" },
        { ["--urls", "nowhere"], [], "nowhere" },
        { ["--database", "postgresql://db.example"], [], "--database" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task A_bad_setting_stops_the_start_with_one_line_naming_it(string[] args, (string, string)[] environment, string named)
    {
        // The row's arguments follow good ones, so the rows for --urls and --database give that
        // option twice, with the bad value last.
        var ended = await ServerProcess.Run(["--database", Path.Combine(folder, "server.db"), "--urls", "http://127.0.0.1:0", .. args], environment);

        Assert.Equal(1, ended.ExitCode);
        // Dropping empty entries removes the piece after the final line break; a stack trace would
        // leave several lines and fail here.
        var line = Assert.Single(ended.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Sproutwerk games server cannot start: ", line);
        Assert.Contains(named, line);
    }

    [Fact]
    public async Task A_port_in_use_stops_the_start_with_one_line()
    {
        // Port 0 lets the system choose a free port. The listener stays open until the test ends,
        // so the port is still taken when the server tries to bind it.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        var port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;

        var ended = await ServerProcess.Run(["--database", Path.Combine(folder, "server.db"), "--urls", $"http://127.0.0.1:{port}"]);

        Assert.Equal(1, ended.ExitCode);
        var line = Assert.Single(ended.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("address already in use", line);
        // Stack trace lines in .NET begin with this text. The error stream is already known to
        // hold one line, so the standard output is searched here.
        Assert.DoesNotContain("   at ", ended.Output);
    }

    [Fact]
    public async Task Without_a_database_setting_the_database_goes_to_the_state_directory_not_the_working_directory()
    {
        // StartUntil kills the server once it has read the matching line, so the file checked
        // below has to be created by then. The process runs in the system's temporary directory,
        // not in this folder.
        var printed = await ServerProcess.StartUntil("database:", ["--urls", "http://127.0.0.1:0"], ("STATE_DIRECTORY", folder));

        Assert.Contains("database:     " + Path.Combine(folder, "sproutwerk-server.db"), printed);
        Assert.True(File.Exists(Path.Combine(folder, "sproutwerk-server.db")));
    }

    [Fact]
    public async Task The_command_line_names_each_setting_by_its_option_or_its_configuration_key()
    {
        // The app is built but not run, which is enough to take the parsed settings from its
        // services. The arguments mix an option with a separate value and a configuration key
        // joined by an equals sign.
        await using var app = GamesServer.Create(["--database", Path.Combine(folder, "given.db"), "--rate-limit", "7", "--GamesServer:RegistrationsPerHour=3", "--known-proxies", "10.0.0.7, 10.1.0.0/16"]);

        var settings = app.Services.GetRequiredService<ServerSettings>();

        Assert.Equal(Path.Combine(folder, "given.db"), settings.DatabasePath);
        Assert.Equal((7, 3), (settings.RequestsPerMinute, settings.RegistrationsPerHour));
        Assert.Equal(["10.0.0.7/32", "10.1.0.0/16"], settings.KnownProxies.Select(network => network.ToString()));
    }

    [Theory]
    [InlineData("postgresql://ada@db.example/boards")]
    [InlineData("Host=127.0.0.1;Port=5433;Database=boards;Username=ada")]
    public void A_postgresql_database_setting_is_kept_as_given_not_made_a_file_path(string database)
    {
        // Reading the settings from a configuration in memory needs no database server, so both
        // forms, the URL and the key-value list, can name one that does not exist.
        var configuration = new ConfigurationBuilder().AddInMemoryCollection([new("GamesServer:Database", database)]).Build();

        Assert.Equal(database, ServerSettings.Read(configuration).DatabasePath);
    }

    [Fact]
    public void The_environment_names_each_setting_as_sproutwerk_and_its_option()
    {
        // The variable without the SPROUTWERK_ prefix must not appear in the result, and an
        // underscore within a name is dropped: KNOWN_PROXIES becomes KnownProxies.
        var environment = new Hashtable { ["SPROUTWERK_DATABASE"] = "/srv/boards.db", ["SPROUTWERK_KNOWN_PROXIES"] = "10.0.0.7", ["OTHER"] = "x" };

        Assert.Equal(
            [new("GamesServer:Database", "/srv/boards.db"), new KeyValuePair<string, string?>("GamesServer:KnownProxies", "10.0.0.7")],
            ServerCommandLine.FromEnvironment(environment));
    }
}
