/*
 * Starts a games server and two headless runs of the program, then reads the board back over HTTP.
 * Each run has its own data directory, with a save and a script that taps, signs in and opens the
 * boards. The entries therefore come from the whole program, not from calls into its parts.
 */
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The desktop program, headless, against the games server in its own process: two players see each other.</summary>
public sealed class GamesServerRunTests
{
    /// <summary>A player taps the coin, signs in under a typed name and shows the boards.</summary>
    private static string Script(string name, int taps) => $"""
        0.2 tap Coin {taps}
        2 tap LeaderboardButton
        2.2 tap LeaderboardSignIn
        2.5 tap SignInName
        2.6 type {name}
        2.7 tap SignInConfirm
        3 tap LeaderboardShow
        4 quit
        """;

    [Fact]
    public async Task Two_players_on_two_computers_sign_in_by_name_post_and_find_each_other_on_the_server()
    {
        using var server = new ServerProcess();
        using var ada = new TemporaryDirectory();
        using var grace = new TemporaryDirectory();

        // Play blocks until its program ends, so each gets a task of its own and the two players
        // are on the server together.
        var playing = new[] { Task.Run(() => Play(ada, "Ada Lovelace", 25, server.Address)), Task.Run(() => Play(grace, "Grace", 40, server.Address)) };
        // Both runs must have ended before the board is read, or a score could still be missing.
        var (first, second) = (await playing[0], await playing[1]);
        using var reader = new HttpLeaderboardService(server.Address);
        var board = await reader.ReadBoardAsync("coin-taps", 10, null);

        // Checked ahead of the board, so a failed run reports its own errors rather than a missing
        // entry.
        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.True(second.ExitCode == 0, second.Errors);
        Assert.Equal([new BoardEntry(1, "Grace", 40), new BoardEntry(2, "Ada Lovelace", 25)], board.Value!.Entries);
        Assert.Contains("Ada Lovelace", File.ReadAllText(ada.File("games-account.json")));
        Assert.Equal(server.Address.AbsoluteUri, File.ReadAllText(ada.File("games-server.txt")).Trim());
    }

    private static DesktopProgram.Outcome Play(TemporaryDirectory data, string name, int taps, Uri server)
    {
        // No values are changed: the run starts from the save as the helper makes it.
        Saves.Write(data.Path, _ => { });
        File.WriteAllText(data.File("script.txt"), Script(name, taps));
        return DesktopProgram.Run(["--headless", "--data-dir", data.Path, "--server", server.AbsoluteUri, "--script", data.File("script.txt")]);
    }
}
