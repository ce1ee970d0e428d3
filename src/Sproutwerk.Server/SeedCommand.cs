using System.Globalization;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server;

/// <summary>
/// "seed --database DB --players N [--board ID] [--tokens FILE]": fills a board with N made-up players (see
/// <see cref="BoardSeeder"/>) straight into the store, past the rate limits, for load trials. The tokens of the best,
/// the last and 64 other seeded players go to FILE, readable by its owner only. Never run it on a store of real players.
/// </summary>
public static class SeedCommand
{
    public const string Usage = "seed --database DB --players N [--board ID] [--tokens FILE]";

    public static async Task<int> RunAsync(string[] args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < args.Length; i += 2) options[args[i].TrimStart('-')] = args[i + 1];
        if (args.Length % 2 != 0 || !options.TryGetValue("database", out var database) || !options.TryGetValue("players", out var count) ||
            !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var players) || players < 1)
        {
            Console.Error.WriteLine("usage: " + Usage);
            return 2;
        }
        var board = options.GetValueOrDefault("board", "coin-taps");
        try
        {
            using var store = LeaderboardStores.Open(database);
            var started = DateTime.UtcNow;
            var tokens = await BoardSeeder.SeedAsync(store, board, players);
            Console.WriteLine($"Seeded {players} players on {board} in {store.Description} in {(DateTime.UtcNow - started).TotalSeconds:0.0} s.");
            if (options.TryGetValue("tokens", out var file)) WriteTokens(file, tokens);
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or ServerSettingsException or StoreUnavailableException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Seeding failed: " + e.Message);
            return 1;
        }
    }

    private static void WriteTokens(string file, SeededTokens tokens)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var writer = new StreamWriter(file, System.Text.Encoding.ASCII, options);
        writer.WriteLine("top " + tokens.Top);
        writer.WriteLine("bottom " + tokens.Bottom);
        foreach (var token in tokens.Writers) writer.WriteLine("writer " + token);
    }
}
