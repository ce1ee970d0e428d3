/*
 * Follows a balance from its counter to the label in the top bar and to the save record. The label
 * keeps its own displayedTotal, which moves towards the balance by CountUpStep once a frame, so
 * tests must step the host before reading text or colour. The record needs no frame: it changes
 * together with the counter.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Core;

public class ClickTotalTextTests : HeadlessSceneTest
{
    /// <summary>
    /// Cash starts at 0 so that the count-up below has a known gap, and the oxygen of 500 is the
    /// untouched value in the record test.
    /// </summary>
    public ClickTotalTextTests() => Start(s => { s.w1Cash = 0; s.w1O2 = 500; });

    private ClickTotal_Text Label(string name) => host.Object(name + "Total").GetComponent<ClickTotal_Text>()!;

    /// <summary>
    /// The gap must be strictly above 40, 400, 4000 and so on to reach the next step: 40 still
    /// moves by 1, 41 by 21. Beyond the last threshold the step stays at 2111111111111, even for
    /// the largest long.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 21)]
    [InlineData(400, 21)]
    [InlineData(401, 211)]
    [InlineData(4001, 2111)]
    [InlineData(40001, 21111)]
    [InlineData(400001, 211111)]
    [InlineData(4000001, 2111111)]
    [InlineData(40000001, 2111111)] // rounds to exactly 4e7 as a float, so not above it
    [InlineData(40000004, 21111111)]
    [InlineData(400_000_100, 211111111)]
    [InlineData(4_000_001_000, 2111111111)]
    [InlineData(40_000_010_000, 21111111111)]
    [InlineData(400_000_100_000, 211111111111)]
    [InlineData(4_000_001_000_000, 2111111111111)]
    [InlineData(long.MaxValue, 2111111111111)]
    public void The_count_up_step_grows_with_the_gap_in_either_direction(long gap, long step)
    {
        Assert.Equal(step, ClickTotal_Text.CountUpStep(gap));
        Assert.Equal(step, ClickTotal_Text.CountUpStep(-gap));
    }

    [Fact]
    public void A_jump_to_a_million_is_counted_up_in_shrinking_steps_and_ends_exactly()
    {
        ClickManager.GetInstance("Cash").AddClicks(1_000_000, false);
        var shown = new List<long>();
        // The frame limit turns a count that never arrives into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 400 && (shown.Count == 0 || shown[^1] != 1_000_000); frame++)
        {
            host.Step();
            shown.Add(Label("Cash").displayedTotal);
        }

        // Gaps of 1,000,000, 788,889 and 577,778 are above 400,000 and move by 211,111. At 633,333
        // the gap is 366,667, so the step falls to 21,111 and gives 654,444.
        Assert.Equal([211111, 422222, 633333, 654444], shown.Take(4));
        Assert.Equal(1_000_000, shown[^1]);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(pair.Second > pair.First && pair.Second <= 1_000_000));
        Assert.Equal("1.000.000", Text("CashValue"));
    }

    [Theory]
    [InlineData(999_999_999_999L, "999.999.999.999")]
    [InlineData(1_000_000_000_000_000L, "1.00 aa")]
    [InlineData(long.MaxValue, "9.22 ab")]
    public void A_balance_too_long_for_its_chip_is_written_short(long balance, string shown)
    {
        var cash = ClickManager.GetInstance("Cash");
        cash.AddClicks(balance - cash.Clicks, false);
        // One below the balance leaves a gap of 1, which a single frame closes.
        Label("Cash").displayedTotal = balance - 1;
        host.Step();

        Assert.Equal(shown, Text("CashValue"));
    }

    [Fact]
    public void The_total_turns_red_while_the_warning_is_on()
    {
        var o2 = ClickManager.GetInstance("O2");
        o2.WarnLightTextOn();
        host.Step();
        Assert.Equal(Color.Red, host.Object("O2Value").GetComponent<TextLabel>()!.Color);

        o2.WarnLightTextOff();
        host.Step();
        Assert.Equal(Color.White, host.Object("O2Value").GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void The_save_record_holds_the_counters_balances_as_soon_as_they_change()
    {
        ClickManager.GetInstance("Cash").AddClicks(5, true);
        ClickManager.GetInstance("Dia").AddClicks(2, false);

        Assert.Equal((5L, 2L, 500L), (GlobalManager.sav.w1Cash, GlobalManager.sav.dias, GlobalManager.sav.w1O2));

        host.Step();

        Assert.Equal((5L, 2L, 500L), (GlobalManager.sav.w1Cash, GlobalManager.sav.dias, GlobalManager.sav.w1O2));
    }
}
