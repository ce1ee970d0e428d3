using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The start screen and the videos through the desktop program, headless, where its own clips play in game time.</summary>
public class StartScreenPlayTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    private Saving Play(string script, double seconds, string folder, params string[] more)
    {
        var directory = data.File(folder);
        var scriptFile = data.File(folder + ".txt");
        File.WriteAllText(scriptFile, script);
        var outcome = DesktopProgram.Run(["--headless", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", scriptFile, "--data-dir", directory, .. more]);
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        return Saves.Read(directory);
    }

    [Fact]
    public void A_first_start_is_accepted_and_walked_through_the_tutorial_into_the_save()
    {
        var next = string.Concat(Enumerable.Range(1, TutorialCards.Cards.Length).Select(i => $"{0.3 + i * 0.1:0.0} tap TutorialNext\n"));

        var saved = Play("0.2 tap AcceptButton\n" + next, 2, "first");

        Assert.Equal((1, 1), (saved.startAccept, saved.startTutorial));
    }

    /// <summary>
    /// A returning player two days away: left alone, collecting once, watching the clip to its end, and closing it
    /// early. With oxygen to spare the producers earn the same in every run, so what the panel paid is each run's
    /// money less the first's.
    /// </summary>
    [Fact]
    public void Watching_the_clip_to_its_end_doubles_the_offline_earnings_and_closing_it_early_pays_nothing()
    {
        var away = DateTime.UtcNow.AddDays(-2);
        string[] runs = ["left", "collected", "doubled", "closed"];
        foreach (var run in runs)
        {
            Directory.CreateDirectory(data.File(run));
            Saves.Write(data.File(run), s =>
            {
                (s.w1Cash, s.w1O2) = (0, 1_000_000);
                (s.w1Cash1Level, s.w1Tree1Level, s.w1CashOffLevel, s.w1TreeOffLevel) = (10, 30, 1, 1);
                s.lastExitDateTime = away;
            });
        }
        const double seconds = 13;

        var left = Play("", seconds, "left");
        var collected = Play("1.5 tap CollectOfflineButton\n", seconds, "collected");
        var doubled = Play("1.5 tap OfflineVideoButton\n", seconds, "doubled");
        var closed = Play("1.5 tap OfflineVideoButton\n4 tap VideoClose\n", seconds, "closed");

        var once = collected.w1Cash - left.w1Cash;
        Assert.True(once > 0);
        Assert.Equal(2 * once, doubled.w1Cash - left.w1Cash);
        Assert.Equal(2 * (collected.w1O2 - left.w1O2), doubled.w1O2 - left.w1O2);
        Assert.Equal(left.w1Cash, closed.w1Cash);
    }

    [Theory]
    [InlineData("all", 0)]
    [InlineData("primary", 0)]
    [InlineData("secondary", 2)]
    [InlineData("none", 2)]
    public void The_tap_bonus_is_offered_only_while_the_primary_service_has_videos(string videos, int exitCode)
    {
        Saves.Write(data.Path, _ => { });
        File.WriteAllText(data.File("bonus.txt"), "3 tap AdBonusButton\n");

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "4", "--videos", videos, "--script", data.File("bonus.txt"), "--data-dir", data.Path]);

        Assert.True(outcome.ExitCode == exitCode, outcome.Errors);
        if (exitCode != 0) Assert.Contains("no active object is called 'AdBonusButton'", outcome.Errors);
    }
}
