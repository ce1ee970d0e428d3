using System.Globalization;

namespace Sproutwerk.Tests.Desktop;

/// <summary>A headless run of the program keeps the computer's time zone, as the window does: its local date and a local exit time.</summary>
public sealed class HeadlessTimeZoneTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    private static string Day(DateTime local) => local.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("Etc/GMT-14")]
    [InlineData("Etc/GMT+12")]
    [InlineData("Asia/Kolkata")]
    public void The_computer_clock_s_date_and_a_local_exit_time_are_read_in_the_computer_s_time_zone(string zoneId)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var localBefore = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, zone);
        Saves.Write(data.Path, s =>
        {
            (s.startAccept, s.startTutorial) = (1, 1);
            (s.w1Cash1Level, s.w1Tree1Level, s.w1CashOffLevel) = (50, 200, 24);
            // Two hours ago by the clock of the zone, written as a local time (a hand-made or foreign save).
            s.lastExitDateTime = DateTime.SpecifyKind(localBefore.AddHours(-2), DateTimeKind.Local);
        });

        var run = DesktopProgram.Run(["--headless", "--seconds", "1", "--data-dir", data.Path], new Dictionary<string, string> { ["TZ"] = zoneId });

        var localAfter = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, zone);
        Assert.True(run.ExitCode == 0, run.Errors);
        var log = File.ReadAllLines(data.File("game.log"));
        var dateLine = Assert.Single(log, line => line.Contains("The date is : "));
        Assert.True(dateLine.EndsWith("The date is : " + Day(localBefore)) || dateLine.EndsWith("The date is : " + Day(localAfter)), dateLine);
        var away = Assert.Single(log, line => line.Contains("SekundenOrig: "));
        var seconds = double.Parse(away[(away.IndexOf("SekundenOrig: ", StringComparison.Ordinal) + 14)..], CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 7_190, 7_260);
    }
}
