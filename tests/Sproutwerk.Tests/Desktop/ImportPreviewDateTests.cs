/*
 * Writes a save with a chosen exit time and checks the date shown for it in two places: the dialog
 * of a headless game whose offset is set directly, and the output of the program run with a TZ
 * variable. Near the ends of DateTime's range, adding the offset would leave the range, where
 * plain DateTime arithmetic throws, so the expected text stays at the end. Ordinary times show
 * that the offset is still applied, past midnight too.
 */
using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

/// <summary>
/// When an offered save was last played, read in the computer's time zone: a time at an end of the calendar is shown
/// at that end, in the dropped file's dialog and by --import, never a crash.
/// </summary>
public class ImportPreviewDateTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly TemporaryDirectory elsewhere = new();

    public void Dispose()
    {
        data.Dispose();
        elsewhere.Dispose();
    }

    private string SaveLastPlayedAt(DateTime exit)
    {
        Saves.Write(elsewhere.Path, s => s.lastExitDateTime = exit);
        return elsewhere.File(SaveFile.FileName);
    }

    /// <summary>
    /// Each row is the exit time, the offset in hours and the text: 23:30 UTC gives 00:30 the next
    /// day at +1 and 18:30 at -5. The 1 in new DateTime(1, ...) counts ticks, so that time is one
    /// tick after the calendar begins.
    /// </summary>
    public static TheoryData<DateTime, int, string> ExitTimes => new()
    {
        { DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc), 14, "31 Dec 9999 23:59" },
        { DateTime.MaxValue, 1, "31 Dec 9999 23:59" },
        { new DateTime(1, DateTimeKind.Utc), -12, "1 Jan 0001 00:00" },
        { new DateTime(1, DateTimeKind.Unspecified), -1, "1 Jan 0001 00:00" },
        { DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local), -12, "31 Dec 9999 23:59" },
        { new DateTime(2026, 12, 24, 23, 30, 0, DateTimeKind.Utc), 1, "25 Dec 2026 00:30" },
        { new DateTime(2026, 12, 24, 23, 30, 0, DateTimeKind.Utc), -5, "24 Dec 2026 18:30" },
        // A local exit time (a hand-made or foreign save) is already the player's time.
        { new DateTime(2026, 12, 25, 0, 30, 0, DateTimeKind.Local), 1, "25 Dec 2026 00:30" },
    };

    [Theory]
    [MemberData(nameof(ExitTimes))]
    public void A_dropped_save_shows_when_it_was_last_played_in_local_time_up_to_the_ends_of_the_calendar(DateTime exit, int offsetHours, string shown)
    {
        // The offset is an option given at the start, so each row needs a game of its own.
        using var host = Runs.PastTheStartScreen(options: new HeadlessOptions { DataDirectory = data.Path, LocalOffset = TimeSpan.FromHours(offsetHours) });
        var file = SaveLastPlayedAt(exit);

        new ScriptPlayer(InputScript.Parse("0 drop " + file), host.Session, host.Clock).BeforeFrame();
        host.Step();

        // The title shows that the save was accepted; in a refusal the line below could carry
        // other text.
        Assert.Equal("Replace your game?", host.Object("ImportPanelTitle").GetComponent<TextLabel>()!.Text);
        Assert.Equal("Last played: " + shown, host.Object("ImportLastPlayed").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Etc zones have their signs turned round: Etc/GMT-14 is 14 hours ahead of UTC and pushes the
    /// last tick past the end, Etc/GMT+12 is 12 hours behind and pulls the first before the
    /// beginning.
    /// </summary>
    [Theory]
    [InlineData("Etc/GMT-14", "9999-12-31T23:59:59.9999999Z", "31 Dec 9999 23:59")]
    [InlineData("Etc/GMT+12", "0001-01-01T00:00:00.0000001Z", "1 Jan 0001 00:00")]
    public void Import_on_the_command_line_shows_a_time_at_an_end_of_the_calendar(string zone, string exit, string shown)
    {
        // Attributes take no DateTime, hence the text. AdjustToUniversal keeps it in UTC; by
        // default Parse would turn it into the local time of the computer running the test.
        var file = SaveLastPlayedAt(DateTime.Parse(exit, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

        var look = DesktopProgram.Run(["--import", file, "--data-dir", data.Path], new Dictionary<string, string> { ["TZ"] = zone });

        Assert.True(look.ExitCode == 0, look.Errors);
        Assert.Contains("Last played: " + shown, look.Output);
    }
}
