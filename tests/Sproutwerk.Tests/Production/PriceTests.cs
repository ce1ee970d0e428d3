/*
 * Checks what an upgrade costs at a given level, how large amounts are written out, and that the
 * item table covers the level fields of the save. Price builds a bare AutoClicker without a scene,
 * since the cost follows from the name, the line and the starting cost. The last test needs only a
 * new Saving.
 */
namespace Sproutwerk.Tests.Production;

public class PriceTests
{
    private static long Price(string line, string name, long baseCost, long level) =>
        new AutoClicker { upgradeName = name, costClickName = line, startingCount = baseCost }.UpgradeCost(level);

    /// <summary>
    /// The factor per level is 1.15 for producers and unknown names, 2.5 for tap items and 2 for
    /// offline items, whatever the line. 10 * 2.5^2 = 62.5 is charged as 62. 16777217 is 2^24 + 1,
    /// which a float cannot hold, so even level 0 gives 16777216.
    /// </summary>
    [Theory]
    [InlineData("Cash", "Cash01", 100, new long[] { 100, 115, 132, 152 })]
    [InlineData("O2", "O2_07", 100, new long[] { 100, 115, 132, 152 })]
    [InlineData("Cash", "Cash00", 10, new long[] { 10, 25, 62, 156 })]
    [InlineData("O2", "O2_00", 10, new long[] { 10, 25, 62, 156 })]
    [InlineData("Cash", "CashOff", 1000, new long[] { 1000, 2000, 4000, 8000 })]
    [InlineData("O2", "O2_Off", 1000, new long[] { 1000, 2000, 4000, 8000 })]
    [InlineData("Cash", "Cash05", 16777217, new long[] { 16777216 })]
    [InlineData("Cash", "Unknown", 100, new long[] { 100, 115 })]
    [InlineData("O2", "Cash00", 10, new long[] { 10, 25, 62 })]
    [InlineData("Cash", "O2_Off", 1000, new long[] { 1000, 2000, 4000 })]
    [InlineData("Gold", "O2_00", 10, new long[] { 10, 25 })]
    public void The_price_grows_by_the_factor_its_name_chooses_in_single_precision(string line, string name, long baseCost, long[] prices)
    {
        for (var level = 0; level < prices.Length; level++) Assert.Equal(prices[level], Price(line, name, baseCost, level));
    }

    /// <summary>
    /// The first case leaves 64 bits at 9 * 10^18 * 2.5; the other two leave even the range of a
    /// float.
    /// </summary>
    [Theory]
    [InlineData(9_000_000_000_000_000_000, 1)]
    [InlineData(10, 400)]
    [InlineData(10, 100_000)]
    public void A_price_beyond_the_64_bit_range_is_the_largest_amount_never_a_negative_one(long baseCost, long level) =>
        Assert.Equal(long.MaxValue, Price("Cash", "Cash00", baseCost, level));

    [Theory]
    [InlineData(999_999_999_999L, "999.999.999.999")]
    [InlineData(1_234_567_890_123L, "1.234.567.890K")]
    public void Prices_from_a_million_millions_are_shown_in_thousands(long price, string shown) =>
        Assert.Equal(shown, BaseUpgrade.GetStringForValue(price));

    [Fact]
    public void Every_row_of_the_item_table_names_its_own_level_field_of_the_save()
    {
        var save = new Saving();
        Assert.All(ItemTable.All, row => row.LevelIn(save) = 1);
        // Two lines of 22 rows; two rows sharing a field would lower the count.
        Assert.Equal(44, ItemTable.All.Select(row => row.SaveField).Distinct().Count());
    }
}
