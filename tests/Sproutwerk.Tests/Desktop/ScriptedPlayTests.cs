/*
 * Writes a save and a script, runs the desktop program on both and checks the totals in the save
 * it leaves. The expected sums start from the 50 Cash and 50 O2 of an unchanged new save.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>Scripted play through the desktop program, headless.</summary>
public class ScriptedPlayTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_thousand_scripted_taps_on_the_coin_are_saved_and_start_the_bird_once()
    {
        Saves.Write(data.Path, _ => { });
        var script = data.File("taps.txt");
        File.WriteAllText(script, "# tap the coin a thousand times, one tap a frame\n0.5 tap Coin 1000\n25 quit\n");

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "60", "--script", script, "--data-dir", data.Path]);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var saved = Saves.Read(data.Path);
        Assert.Equal((1000L, 1L, 0L), (saved.totalCashClicks, saved.totalVogelStarted, saved.klickBonusCoinClicks));
        // Each tap on the coin adds one Cash to the 50 at the start.
        Assert.Equal(50 + 1000, saved.w1Cash);
    }

    [Fact]
    public void Scripted_buys_of_an_O2_and_a_Cash_producer_show_their_levels_and_the_converted_amounts_in_the_save()
    {
        Saves.Write(data.Path, _ => { });
        var script = data.File("buy.txt");
        // The 400 taps on each of Coin and Tree come first, since they earn what the purchases
        // cost. From the last purchase at 15.5 to the quit at 45.2 the producers have 29.7 seconds
        // to work.
        File.WriteAllText(script, """
            0 tap Coin 400
            0 tap Tree 400
            14 tap O2Tab
            14.2 drag O2List 0 -240
            14.5 tap O2_03
            15 tap CashTab
            15.2 drag CashList 0 -240
            15.5 tap Cash03
            45.2 quit
            """);

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "60", "--script", script, "--data-dir", data.Path]);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var saved = Saves.Read(data.Path);
        Assert.Equal((1, 1), (saved.w1Tree3Level, saved.w1Cash3Level));
        // The coin taps account for 400 of the Cash collected; the rest was converted from O2,
        // about one a second.
        var converted = saved.totalCashCollected - 400;
        Assert.InRange(converted, 28, 30);
        // Both purchases, 100 and 150, are paid in Cash, so 29 converted would leave 229.
        Assert.Equal(50 + 400 - 100 - 150 + converted, saved.w1Cash);
        Assert.InRange(saved.totalO2Collected - 400, 28, 31);
        // Each Cash converted has used up one O2.
        Assert.Equal(50 + saved.totalO2Collected - converted, saved.w1O2);
    }
}
