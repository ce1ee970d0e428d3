/*
 * Earns cash and oxygen by tapping, lets the recorder write them to the history file, then reads
 * the chart in the statistics after starting again. The history file lies beside the save, so one
 * test checks that the save keeps its size and the other spoils the history and expects the game
 * to carry on.
 */
namespace Sproutwerk.Tests.Screens;

/// <summary>The statistics' chart of the money and oxygen earned, and the history file it is drawn from.</summary>
public class EarningsChartTests : HeadlessSceneTest
{
    /// <summary>
    /// The last exit equals the host's start time, so the run begins with no time away.
    /// </summary>
    public EarningsChartTests() => Start(s => s.lastExitDateTime = new HeadlessOptions().StartUtc, Options);

    private static HeadlessOptions Options => new() { FramesPerSecond = 20 };

    private string HistoryPath => Path.Combine(data.Path, EarningsHistoryFile.FileName);

    private bool BarShown(string series, int bar) => host.Scene.Find($"StatsChart{series}Bar{bar}")!.ActiveSelf;

    [Fact]
    public void Taps_show_in_this_hour_s_bar_and_today_s_and_the_history_is_kept_beside_the_save_across_a_restart()
    {
        host.Tap("Coin", 6);
        host.Tap("Tree", 3);
        var saveBefore = File.ReadAllBytes(host.SavePath).Length;
        // Runs one second past the recorder's interval, so that it has looked at the earnings at
        // least once.
        host.RunSeconds(EarningsRecorder.LookEverySeconds + 1);

        Assert.True(File.Exists(HistoryPath));
        Assert.Contains(" 6 3", File.ReadAllText(HistoryPath));
        Restart(Options);
        host.Tap("StatsButton");
        host.Step();

        // Bars run from oldest to newest: 23 is the current hour here, and 29 is today in the
        // month view.
        Assert.True(BarShown("Cash", 23));
        Assert.True(BarShown("O2", 23));
        Assert.False(BarShown("Cash", 0));
        Assert.Equal(("most 6 Cash an hour", "most 3 O2 an hour"), (Text("StatsChartCashMost"), Text("StatsChartO2Most")));
        host.Tap("StatsChartMonth");
        Assert.True(BarShown("Cash", 29));
        Assert.Equal(("most 6 Cash a day", "30 days ago", "today"), (Text("StatsChartCashMost"), Text("StatsChartFrom"), Text("StatsChartTo")));
        // The save record is the same size as it was: the history lives in a file of its own.
        Assert.Equal(saveBefore, File.ReadAllBytes(host.SavePath).Length);
    }

    [Fact]
    public void A_history_file_that_cannot_be_read_starts_afresh_with_a_warning_and_the_game_plays_on()
    {
        // The host is disposed before the file is spoiled, so the ending run cannot write over it.
        host.Dispose();
        File.WriteAllText(HistoryPath, "not a history\n");
        StartAsSaved(Options);

        host.Tap("StatsButton");
        host.Step();

        Assert.True(host.Log.Contains(LogLevel.Warning, $"Ignoring 1 unreadable lines of the earnings history {HistoryPath}."));
        Assert.Equal("nothing yet", Text("StatsChartCashMost"));
    }
}
