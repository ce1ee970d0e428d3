/*
 * Starts a local web server that answers each request with a redirect to a file address and plays
 * a script against it. Afterwards the exit code, the save and the log show that the parts needing
 * the server failed while the rest of the game went on.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>The desktop program, headless, against a games server that redirects every request to a file: the run plays on.</summary>
public sealed class RedirectingServerRunTests : IDisposable
{
    /// <summary>
    /// Each line starts with its time in seconds. The five taps on the coin are the clicks expected
    /// in the save, and the quit at 4 ends the run, which is given no time limit of its own.
    /// </summary>
    private const string Script = """
        0.2 tap Coin 5
        1 tap DailyBonusButton
        1.2 tap DailyClaim
        1.4 tap DailyClose
        2 tap LeaderboardButton
        2.2 tap LeaderboardSignIn
        2.5 tap SignInName
        2.6 type Ada
        2.7 tap SignInConfirm
        3 tap LeaderboardShow
        4 quit
        """;

    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Sign_in_the_boards_and_the_date_fail_as_an_unreachable_server_does_and_the_game_is_saved()
    {
        using var server = new LocalWebServer((context, _) =>
        {
            context.Response.StatusCode = 302;
            context.Response.Headers["Location"] = "file:///etc/passwd";
            context.Response.Close();
            return Task.CompletedTask;
        });
        Saves.Write(data.Path, s => (s.startAccept, s.startTutorial) = (1, 1));
        File.WriteAllText(data.File("script.txt"), Script);

        var run = DesktopProgram.Run(["--headless", "--data-dir", data.Path, "--server", server.Address.AbsoluteUri, "--script", data.File("script.txt")], timeoutSeconds: 60);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        Assert.Equal(5, Saves.Read(data.Path).totalCashClicks);
        // The script did tap DailyClaim, but without a date from the server no bonus day is
        // recorded.
        Assert.Equal(0, Saves.Read(data.Path).lastDayOfDailyBonus);
        Assert.Contains("it redirected to file:, not to a web address", File.ReadAllText(data.File("game.log")));
    }
}
