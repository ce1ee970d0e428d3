/*
 * Checks the currency table without a host: the reward roll, the lookup by name, and which save
 * fields belong to which currency.
 */
namespace Sproutwerk.Tests.Core;

public class CurrencyTableTests
{
    /// <summary>
    /// The rows sit on both edges of the ranges 1-50, 51-95 and 96-100, so moving a border by one
    /// fails a case.
    /// </summary>
    [Theory]
    [InlineData(1, "Cash")]
    [InlineData(50, "Cash")]
    [InlineData(51, "O2")]
    [InlineData(95, "O2")]
    [InlineData(96, "Dia")]
    [InlineData(100, "Dia")]
    public void The_shared_reward_roll_gives_money_50_oxygen_45_and_diamonds_5_percent(int roll, string expected) =>
        Assert.Equal(expected, Currencies.Draw(new ScriptedRandom().Next(roll)).ClickName);

    /// <summary>
    /// Diamonds have a balance field but no lifetime total, so adding 7 to their total leaves both
    /// totals at 0.
    /// </summary>
    [Theory]
    [InlineData("Cash", 11L, 0L, 0L, 7L, 0L)]
    [InlineData("O2", 0L, 11L, 0L, 0L, 7L)]
    [InlineData("Dia", 0L, 0L, 11L, 0L, 0L)]
    public void Each_currency_keeps_its_balance_and_total_in_its_own_fields(string name, long cash, long o2, long dias, long cashTotal, long o2Total)
    {
        var currency = Currencies.Find(name)!;
        var record = new Saving { w1Cash = 0, w1O2 = 0 };

        currency.SetBalance(record, 11);
        currency.AddToTotal(record, 7);

        Assert.Equal((cash, o2, dias, cashTotal, o2Total), (record.w1Cash, record.w1O2, record.dias, record.totalCashCollected, record.totalO2Collected));
        Assert.Equal(11, currency.BalanceIn(record));
    }

    [Fact]
    public void A_name_no_currency_bears_finds_none() => Assert.Null(Currencies.Find("Gold"));
}
