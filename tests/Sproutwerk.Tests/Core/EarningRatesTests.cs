using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Core;

/// <summary>What money and oxygen earn a second, in the top bar and the statistics.</summary>
public class EarningRatesTests : HeadlessSceneTest
{
    public EarningRatesTests()
    {
        // Producers of long and short intervals in both lines, and oxygen to spare, as an untouched game has them.
        Start(s =>
        {
            s.lastExitDateTime = new HeadlessOptions().StartUtc;
            s.w1O2 = 1_000_000;
            s.w1Cash1Level = 3;
            s.w1Cash2Level = 2;
            s.w1Cash16Level = 1;
            s.w1Tree1Level = 4;
            s.w1Tree15Level = 1;
            s.w1Tree17Level = 2;
        }, new HeadlessOptions { FramesPerSecond = 20 });
    }

    private static double Figure(string text) => double.Parse(text.Split(' ')[0].Replace(".", "").Replace(',', '.'), System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("CashPerSecond")]
    [InlineData("O2PerSecond")]
    public void An_untouched_game_shows_a_steady_figure_second_after_second(string label)
    {
        var seen = new List<double>();
        for (var second = 0; second < 20; second++)
        {
            host.RunSeconds(1);
            seen.Add(Math.Abs(Figure(Text(label))));
        }

        Assert.All(seen, figure => Assert.True(figure > 0, string.Join(", ", seen)));
        Assert.True(seen.Max() <= 1.5 * seen.Min(), string.Join(", ", seen));
    }

    [Fact]
    public void The_statistics_say_what_the_top_bar_says()
    {
        host.RunSeconds(12);
        var topBar = (Text("CashPerSecond"), Text("O2PerSecond"));

        host.Tap("StatsButton");
        host.Step();

        Assert.Equal(topBar, (Text("StatsMoneyRateValue").Replace(" /s", " / s"), Text("StatsOxygenRateValue").Replace(" /s", " / s")));
    }

    [Fact]
    public void Taps_count_over_the_last_seconds_and_purchases_move_nothing()
    {
        host.RunSeconds(12);
        var before = Figure(Text("CashPerSecond"));

        host.Tap("Coin", 20);
        host.RunSeconds(1.5);
        var whileTapping = Figure(Text("CashPerSecond"));
        ClickManager.GetInstance("Cash").AddClicks(5000, false);
        host.Tap("Cash02");
        host.RunSeconds(EarningRates.TapWindow + 1);
        var afterwards = Figure(Text("CashPerSecond"));

        // Twenty taps of 1 over ten seconds: 2 a second more while they are remembered.
        Assert.True(Math.Abs(before + 2 - whileTapping) < 0.05, $"{before} then {whileTapping}");
        Assert.True(afterwards > before, $"{before} then {afterwards}: the bought level counts from its purchase on");
    }

    [Fact]
    public void A_Cash_producer_short_of_oxygen_now_and_then_still_reads_steady()
    {
        host.Dispose();
        // Forty Seedlings make 4 O2 a second; ten Lemonade Stands would use 5: now and then a tick pays nothing.
        using var run = Runs.PastTheStartScreen(s => { s.lastExitDateTime = new HeadlessOptions().StartUtc; s.w1Cash2Level = 10; s.w1Tree1Level = 40; }, new HeadlessOptions { FramesPerSecond = 20 });
        run.RunSeconds(30);
        var seen = new List<double>();
        for (var second = 0; second < 20; second++)
        {
            run.RunSeconds(1);
            seen.Add(Figure(run.Object("CashPerSecond").GetComponent<TextLabel>()!.Text));
        }

        Assert.True(seen.Min() > 0 && seen.Max() <= 1.5 * seen.Min(), string.Join(", ", seen));
    }
}
