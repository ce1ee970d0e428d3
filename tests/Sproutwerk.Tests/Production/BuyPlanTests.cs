/*
 * Checks how a buy amount and a balance become a plan of levels and their total price. Each plan
 * test wraps an item in LevelPrices and hands it to BuyPlan.For with the amount, the levels still
 * open below the cap and the balance. The price test covers how such a total is written on a
 * button.
 */
namespace Sproutwerk.Tests.Production;

/// <summary>The levels a balance covers, looked up in the added-up prices.</summary>
public class BuyPlanTests
{
    private static readonly AutoClicker Producer = new() { upgradeName = "Cash01", costClickName = "Cash", startingCount = 100 };

    /// <summary>
    /// The first three levels cost 100, 115 and 132, so the sums are 100, 215 and 347: 346 covers
    /// two levels and 347 just reaches the third. Max plans one level even when 99 cannot pay it,
    /// and fixed amounts ignore the balance.
    /// </summary>
    [Theory]
    [InlineData(BuyAmount.One, 0, 1, 100)]
    [InlineData(BuyAmount.Max, 346, 2, 215)]
    [InlineData(BuyAmount.Max, 347, 3, 347)]
    [InlineData(BuyAmount.Max, 348, 3, 347)]
    [InlineData(BuyAmount.Max, 99, 1, 100)]
    [InlineData(BuyAmount.Hundred, 0, 100, 782_873_432)]
    public void A_plan_takes_the_levels_of_its_amount_or_those_the_balance_covers(BuyAmount amount, long balance, int levels, long total)
    {
        var plan = BuyPlan.For(new LevelPrices(Producer), amount, long.MaxValue, balance);

        Assert.Equal(levels, plan.Levels);
        Assert.Equal(total, plan.Total);
    }

    [Fact]
    public void Max_of_the_largest_balance_stops_at_the_last_level_it_covers()
    {
        var prices = new LevelPrices(Producer);

        var plan = BuyPlan.For(prices, BuyAmount.Max, long.MaxValue, long.MaxValue);

        Assert.InRange(plan.Levels, 200, 400);
        Assert.True(plan.Total < long.MaxValue);
        // Sums stop at long.MaxValue instead of wrapping round, so one more level reading exactly
        // that value proves the plan took the last payable one.
        Assert.Equal(long.MaxValue, prices.SumOf(plan.Levels + 1));
    }

    [Fact]
    public void An_item_at_its_cap_has_nothing_to_buy_and_a_level_priced_past_the_64_bit_range_is_unpayable()
    {
        // The third argument is the room left below the cap; zero gives an empty plan whatever the
        // balance.
        Assert.Equal(new BuyPlan(0, 0), BuyPlan.For(new LevelPrices(Producer), BuyAmount.Ten, 0, long.MaxValue));
        var tapItem = new ClickUpgrade { upgradeName = "Cash00", costClickName = "Cash", startingCount = 10, upgradeStuff = { level = 50 } };
        var plan = BuyPlan.For(new LevelPrices(tapItem), BuyAmount.Hundred, long.MaxValue, 0);
        Assert.Equal(new BuyPlan(1, long.MaxValue), plan);
        Assert.True(plan.Unpayable);
    }

    [Theory]
    [InlineData(13, BuyAmount.Hundred)]
    [InlineData(13, BuyAmount.Ten)]
    [InlineData(40, BuyAmount.Ten)]
    public void A_buy_of_more_levels_than_can_be_priced_together_is_cut_to_those_that_can(int level, BuyAmount amount)
    {
        var goldenTouch = new ClickUpgrade { upgradeName = "Cash00", costClickName = "Cash", startingCount = 10, upgradeStuff = { level = level } };
        var prices = new LevelPrices(goldenTouch);

        var plan = BuyPlan.For(prices, amount, long.MaxValue, 0);

        Assert.InRange(plan.Levels, 1, (int)amount);
        Assert.False(plan.Unpayable);
        if (plan.Levels < (int)amount) Assert.Equal(long.MaxValue, prices.SumOf(plan.Levels + 1));
    }

    /// <summary>
    /// Digits are cut, not rounded: 999,999,999,999 stays 999 B. long.MaxValue marks a price out of
    /// range, so it gets words instead of a number.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999_999L, "999.999")]
    [InlineData(1_234_567L, "1.23 M")]
    [InlineData(12_345_678L, "12.3 M")]
    [InlineData(999_999_999_999L, "999 B")]
    [InlineData(5_000_000_000_000_000_000L, "5.00 ab")]
    [InlineData(long.MaxValue, "Too much")]
    public void A_button_writes_a_price_short_when_it_is_long_and_says_when_no_balance_can_pay_it(long price, string expected) =>
        Assert.Equal(expected, BaseUpgrade.ButtonPrice(price));
}
