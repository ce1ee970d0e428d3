/*
 * Plays one fixed script against a save dated 16 May 2020, once with a service that answers with
 * the following day and once with a port where nobody listens. Both runs must exit cleanly; the
 * saved dates, task and cash then show which rewards were paid with the day known and unknown.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>The desktop program, headless, taking its date over HTTP from a time service in this process.</summary>
public sealed class TimeServiceRunTests : IDisposable
{
    private const string Script = """
        0.5 tap DailyBonusButton
        0.7 tap DailyClaim
        0.9 tap DailyClose
        1 tap TasksButton
        1.2 tap Task1Collect
        1.5 quit
        """;

    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    private DesktopProgram.Outcome Play(Uri timeService)
    {
        // Cash starts at 0 so that the final balance is exactly what was paid out. The task
        // already stands at its goal of 1000, and days are stored as day, month and year digits,
        // so 16052020 is the day before the service's answer.
        Saves.Write(data.Path, s => (s.w1Cash, s.aufgabe1ID, s.aufgabe1IstWert, s.lastDayOfTask) = (0, TaskVO.TASK_1000_CASH_CLICKS, 1000, 16052020));
        File.WriteAllText(data.File("script.txt"), Script);
        return DesktopProgram.Run(["--headless", "--data-dir", data.Path, "--time-url", timeService.AbsoluteUri, "--script", data.File("script.txt")]);
    }

    [Fact]
    public void A_claim_and_a_collected_task_on_the_service_s_day_reach_the_save_and_the_service_is_remembered()
    {
        using var service = LocalWebServer.Answering("17-05-2020/13:45:10");
        var url = new Uri(service.Address, "time");

        var outcome = Play(url);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var saved = Saves.Read(data.Path);
        Assert.Equal((1, 17052020, 17052020), (saved.lastNrDailyBonus, saved.lastDayOfDailyBonus, saved.lastDayOfTask));
        Assert.Equal(0, saved.aufgabe1IstWert);
        // The daily bonus pays 11 * 20 = 220 and the task 11 * 5 = 55, 275 together; the run
        // without a date ends with the 55 alone.
        Assert.Equal(11 * 20 + 11 * 5, saved.w1Cash);
        Assert.Equal(url.AbsoluteUri, File.ReadAllText(data.File("time-service.txt")).Trim());
        Assert.True(service.Requests >= 1);
    }

    [Fact]
    public void A_time_service_that_refuses_leaves_the_day_unknown_so_only_the_finished_task_pays()
    {
        var outcome = Play(new Uri($"http://127.0.0.1:{LocalWebServer.FreePort()}/time"));

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var saved = Saves.Read(data.Path);
        Assert.Equal((0, 0, 16052020), (saved.lastNrDailyBonus, saved.lastDayOfDailyBonus, saved.lastDayOfTask));
        Assert.Equal((0, 11 * 5L), (saved.aufgabe1ID, saved.w1Cash));
        Assert.Contains("The request to 127.0.0.1 failed", File.ReadAllText(data.File("game.log")));
    }
}
