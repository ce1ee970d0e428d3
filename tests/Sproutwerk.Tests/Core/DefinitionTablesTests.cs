/*
 * Feeds the checks of the definition tables with one good set and many spoiled ones. A spoiled
 * table is derived from the shipped one by a single change, so the message can be compared word
 * for word. The checks for items, tasks, the daily ladder and currencies return their message as
 * text, whereas CheckAll covers the shipped tables and fails its test by throwing. Changing a
 * shipped row that is named here can therefore change an expected message too.
 */
namespace Sproutwerk.Tests.Core;

public class DefinitionTablesTests
{
    [Fact]
    public void The_tables_the_game_ships_with_pass_their_checks() => DefinitionTables.CheckAll();

    /// <summary>
    /// Builds a new list in which only the named row is replaced, leaving the shipped table alone.
    /// A name that matches no row gives an unchanged table, so the case would then fail for want of
    /// a message.
    /// </summary>
    private static IReadOnlyList<ItemDefinition> ItemsWith(string name, Func<ItemDefinition, ItemDefinition> change) =>
        ItemTable.All.Select(row => row.Name == name ? change(row) : row).ToList();

    /// <summary>
    /// The tables are wrapped in functions, so they are built when a case runs and not when the
    /// cases are listed. Where two rows clash, the later one is named as the culprit: O2_12 is
    /// reported for taking the picture of O2_02. In the rates row one more click per payout adds a
    /// third a second, hence 100.33 live against 100 offline.
    /// </summary>
    public static TheoryData<string, Func<IReadOnlyList<ItemDefinition>>, string> BadItemTables => new()
    {
        { "a doubled name", () => ItemsWith("Cash05", r => r with { Name = "Cash04" }), "Item table, row 'Cash04': the name is used twice" },
        { "an unknown save field", () => ItemsWith("O2_07", r => r with { SaveField = "w1Tree7Levels" }), "Item table, row 'O2_07': the save record has no level field 'w1Tree7Levels'" },
        { "a doubled save field", () => ItemsWith("Cash03", r => r with { SaveField = "w1Cash2Level" }), "Item table, row 'Cash03': the save field 'w1Cash2Level' is used twice" },
        { "live and offline rates apart", () => ItemsWith("Cash09", r => r with { ClickAmount = r.ClickAmount + 1 }), "Item table, row 'Cash09': it makes 100.33333333333333 a second live but its weight counts 100 a second offline" },
        { "no base cost", () => ItemsWith("O2_00", r => r with { BaseCost = 0 }), "Item table, row 'O2_00': its base cost must be above 0" },
        { "an unknown line", () => ItemsWith("Cash20", r => r with { Line = "Gold" }), "Item table, row 'Cash20': there is no line 'Gold'" },
        { "a missing producer", () => ItemTable.All.Where(r => r.Name != "O2_13").ToList(), "Item table, line 'O2': it needs producers 1 to 20, each once" },
        { "a producer sharing a picture", () => ItemsWith("O2_12", r => r with { Picture = Sprites.Fern }), "Item table, row 'O2_12': its picture 'item-fern' is already the picture of 'O2_02'" },
        { "a producer with a tap item's picture", () => ItemsWith("Cash01", r => r with { Picture = Sprites.CashTapItem }), "Item table, row 'Cash01': its picture 'item-tap-cash' is already the picture of 'Cash00'" },
        { "no picture", () => ItemsWith("CashOff", r => r with { Picture = default }), "Item table, row 'CashOff': it has no picture" },
        { "a second tap item", () => ItemsWith("Cash01", r => r with { Role = ItemRole.TapItem }), "Item table, line 'Cash': it needs exactly one tap item" },
    };

    [Theory]
    [MemberData(nameof(BadItemTables))]
    public void A_bad_item_row_is_named_with_what_is_wrong(string fault, Func<IReadOnlyList<ItemDefinition>> table, string expected)
    {
        // The first argument only labels the case in the test list; this line gives it a use.
        Assert.NotEmpty(fault);
        Assert.Equal(expected, DefinitionTables.CheckItems(table()));
    }

    [Fact]
    public void A_task_table_with_a_gap_in_its_ids_names_the_row()
    {
        // With id 3 removed, row 4 moves up to place 3, which is where the check finds the
        // mismatch.
        var table = TaskVO.Table.Where(row => row.Id != 3).ToList();
        Assert.Equal("Task table, row 4: it stands at place 3 of the table, so its id must be 3", DefinitionTables.CheckTasks(table));
    }

    /// <summary>
    /// Swapping the first two days gives the order 2, 1, 3, 4, 5, so day 2 at place 1 is the first
    /// mismatch and the one reported.
    /// </summary>
    public static TheoryData<string, DailyStep[], string> BadDailyLadders => new()
    {
        { "a day too few", DailyLadder.Days.Take(4).ToArray(), "Daily ladder: it needs 5 days, one per day box, not 4" },
        { "two days swapped", [.. DailyLadder.Days.Take(2).Reverse(), .. DailyLadder.Days.Skip(2)], "Daily ladder, day 2: it stands at place 1 of the ladder, so it must be day 1" },
        { "a day that pays nothing", [.. DailyLadder.Days.Take(4), DailyLadder.Days[4] with { RewardFactor = 0 }], "Daily ladder, day 5: its reward factor must be above 0" },
    };

    [Theory]
    [MemberData(nameof(BadDailyLadders))]
    public void A_bad_daily_ladder_names_the_day(string fault, DailyStep[] ladder, string expected)
    {
        Assert.NotEmpty(fault);
        Assert.Equal(expected, DefinitionTables.CheckDailyLadder(ladder));
    }

    [Fact]
    public void A_currency_table_with_a_doubled_name_names_the_row()
    {
        // The two Cash rows are kept apart by O2, so comparing neighbours alone would miss the
        // double.
        Currency[] table = [Currencies.Cash, Currencies.O2, Currencies.Cash];
        Assert.Equal("Currency table, row 'Cash': the name is used twice", DefinitionTables.CheckCurrencies(table));
    }
}
