/*
 * Checks what a tap on the coin or the tree does to the balance, the counters, the popup, the
 * particles and the bonus bird. The constructor starts a run without money or oxygen; a test that
 * needs another save calls Restart first, which replaces that run. After that host.Tap or raw
 * pointer events drive the Clicker, and the results are read from ClickManager, GlobalManager.sav
 * and the scene objects.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

public class TappingTests : HeadlessSceneTest
{
    public TappingTests() => Restart(_ => { });

    /// <summary>A new run of the save as given, with no money or oxygen besides; the run before it ends without a quit.</summary>
    private void Restart(Action<Saving> save) => Start(s => { s.w1Cash = 0; s.w1O2 = 0; save(s); });

    private Clicker Target(string name) => host.Object(name).GetComponent<Clicker>()!;

    /// <summary>
    /// The bonus multiplies by 4, so 2^62 fits without it and is capped with it. A plain shift
    /// would fail at 200: C# uses only the low six bits of the count, so 1L &lt;&lt; 200 is 1L
    /// &lt;&lt; 8 = 256. A negative level pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1L)]
    [InlineData(5, false, 32L)]
    [InlineData(5, true, 128L)]
    [InlineData(40, false, 1_099_511_627_776L)]
    [InlineData(62, false, 4_611_686_018_427_387_904L)]
    [InlineData(62, true, long.MaxValue)]
    [InlineData(63, false, long.MaxValue)]
    [InlineData(200, false, long.MaxValue)]
    [InlineData(-1, false, 0L)]
    public void A_tap_pays_two_to_the_power_of_the_tap_item_and_never_wraps_past_the_largest_amount(int level, bool bonus, long paid) =>
        Assert.Equal(paid, Clicker.TapAmount(level, bonus));

    /// <summary>
    /// The bonus needs both its flag and time left, so only the first row pays 32 * 4 = 128.
    /// </summary>
    [Theory]
    [InlineData(5, true, 10f, 128L, "128")]
    [InlineData(5, true, 0f, 32L, "32")]
    [InlineData(5, false, 10f, 32L, "32")]
    [InlineData(0, false, 0f, 1L, "1")]
    public void A_coin_tap_pays_into_cash_counts_it_everywhere_and_shows_the_amount(int level, bool bonusOn, float bonusLeft, long paid, string shown)
    {
        Restart(s => { s.w1Cash0Level = level; s.bon4TapBonus5Min = bonusOn; s.bonRestzeit = bonusLeft; s.aufgabe1ID = TaskVO.TASK_1000_CASH_CLICKS; });

        host.Tap("Coin");

        var sav = GlobalManager.sav;
        Assert.Equal(paid, ClickManager.GetInstance("Cash").Clicks);
        // The click counters and the task count taps, so they rise by 1, while the collected total
        // rises by the amount paid.
        Assert.Equal((1L, 1L, paid, 1L), (sav.totalCashClicks, sav.klickBonusCoinClicks, sav.totalCashCollected, sav.aufgabe1IstWert));
        Assert.Equal(0, ClickManager.GetInstance("O2").Clicks);
        var popup = Assert.Single(host.Object("Coin").Children, c => c.GetComponent<ValuePopup>() != null);
        Assert.Equal(shown, popup.GetComponent<WorldText>()!.Text);
        Assert.InRange(popup.Transform.Position.X, -4.3f, -0.9f);
    }

    [Fact]
    public void A_tree_tap_pays_oxygen_by_the_tree_tap_item()
    {
        Restart(s => s.w1Tree0Level = 3);

        host.Tap("Tree", 2);

        // Two taps of 2^3 = 8 each.
        Assert.Equal(16, ClickManager.GetInstance("O2").Clicks);
        Assert.Equal((2L, 2L, 0L), (GlobalManager.sav.totalO2Clicks, GlobalManager.sav.klickBonusTreeClicks, GlobalManager.sav.totalCashClicks));
        Assert.All(host.Object("Tree").Children.Where(c => c.GetComponent<ValuePopup>() != null), p => Assert.InRange(p.Transform.Position.X, 0.9f, 4.3f));
    }

    [Fact]
    public void A_balance_at_the_top_of_the_range_stays_there()
    {
        // At level 70 the first tap alone pays the largest amount, so the second would already
        // wrap a plain sum to -2.
        Restart(s => s.w1Cash0Level = 70);

        host.Tap("Coin", 3);

        Assert.Equal(long.MaxValue, ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(long.MaxValue, GlobalManager.sav.totalCashCollected);
    }

    [Fact]
    public void Pressing_a_target_shrinks_it_and_releasing_restores_it()
    {
        var coin = host.Object("Coin");
        var at = SceneObjects.PlaceOnScreen(coin);

        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        // Each event gets a step of its own, so that the shrunken size can be seen between them.
        host.Step();
        Assert.Equal(new Vector3(0.97f), coin.Transform.LocalScale);

        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
        host.Step();
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
    }

    [Fact]
    public void The_thousandth_tap_starts_the_bird_once_and_empties_the_progress_bar()
    {
        Restart(s => s.klickBonusTreeClicks = 998);
        var tree = Target("Tree");
        var bar = host.Object("TreeProgressFill").GetComponent<Image>()!;
        Assert.Equal(0.998f, bar.FillAmount, 4);

        // This tap brings the counter to 999, one short; the next one makes 1000 and sets it back
        // to 0.
        host.Tap("Tree");
        Assert.False(tree.vogelStarted);
        host.Tap("Tree");

        Assert.True(tree.vogelStarted);
        Assert.Equal((0L, 1L), (GlobalManager.sav.klickBonusTreeClicks, GlobalManager.sav.totalVogelStarted));
        Assert.Equal(0f, bar.FillAmount);
        // Six seconds are enough for the flight to end, and its end must not count as another
        // start.
        host.RunSeconds(6);
        Assert.False(tree.vogelStarted);
        Assert.Equal(1, GlobalManager.sav.totalVogelStarted);
    }

    /// <summary>
    /// A counter already past 1000 would never meet a test for exactly 1000, and a negative one
    /// would need more taps than a full round, so loading puts each of these back to 0.
    /// </summary>
    [Theory]
    [InlineData(1500L)]
    [InlineData(-1L)]
    [InlineData(1001L)]
    public void A_loaded_counter_out_of_range_is_reset_without_a_flight(long loaded)
    {
        Restart(s => s.klickBonusCoinClicks = loaded);

        Assert.Equal(0, GlobalManager.sav.klickBonusCoinClicks);
        Assert.False(Target("Coin").vogelStarted);
        Assert.Equal(0, GlobalManager.sav.totalVogelStarted);
        Assert.Equal(0f, host.Object("CoinProgressFill").GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void The_tap_particles_grow_with_the_per_tap_increment_up_to_the_limit()
    {
        var particles = host.Object("Coin").GetComponent<ParticleSystem>()!;
        host.Tap("Coin");
        Assert.Equal(1, particles.MaxParticles);
        Assert.Equal(1, particles.AliveCount);

        ClickManager.GetInstance("Cash").IncreaseClickIncrement(100);
        host.Step();
        host.Tap("Coin");

        // The raised increment asks for more than the limit, so MaxParticles stops exactly there
        // instead of following it.
        Assert.Equal(TapTargets.MostParticles, particles.MaxParticles);
        Assert.InRange(particles.AliveCount, 2, TapTargets.MostParticles);
    }
}
