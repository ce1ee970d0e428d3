/*
 * Checks how a pair of rolls becomes a trade offer, how its amounts and waiting time are written,
 * and how a faulty offer table is reported. The pricing tests set levels in the shared record
 * GlobalManager.sav, then build offers through the Offer helper, which reads those levels. The
 * constructor must therefore start a run before a test touches the record. The text and table
 * checks are plain calls that compare one returned string, with null meaning that the table
 * passed.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

/// <summary>The trade offer table, priced from the base rewards, its check at start, and the trade dialog's texts.</summary>
public class MiniTaskOfferTests : IDisposable
{
    private static readonly SpriteId CashPicture = new("cash"), O2Picture = new("o2"), DiaPicture = new("dia");

    /// <summary>
    /// xUnit makes a new instance for each test case, so a case gets its own directory and Dispose
    /// ends it afterwards.
    /// </summary>
    private readonly TemporaryDirectory data = new();

    /// <summary>Each test reads and writes the record of a run of its own, on an empty scene.</summary>
    public MiniTaskOfferTests() => TestScenes.StartRun(TestScenes.Empty(), data.Path);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Callers pass 0 for a side they do not look at; 0 lies outside the rolls 1 to 100 and leaves
    /// that side empty.
    /// </summary>
    private static MiniTaskVO Offer(int give, int get) => MiniTaskVO.getMiniTask(give, get, CashPicture, O2Picture, DiaPicture);

    /// <summary>With money producer 9 at level 1 and oxygen producer 20 at level 1 the base rewards are 22.011 and 60.500.011.</summary>
    public static TheoryData<int, long, string, string, long, string, string> Rolls => new()
    {
        { 1, 1, "Dia", "dia", 2, "Dia", "dia" },
        { 4, 1, "Dia", "dia", 2, "Dia", "dia" },
        { 5, 22_011 / 10, "Cash", "cash", 22_011 / 7, "Cash", "cash" },
        { 49, 22_011 / 10, "Cash", "cash", 22_011 / 7, "Cash", "cash" },
        { 50, 60_500_011 / 10, "O2", "o2", 60_500_011 / 7, "O2", "o2" },
        { 100, 60_500_011 / 10, "O2", "o2", 60_500_011 / 7, "O2", "o2" },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void Each_roll_prices_its_side_from_its_row_of_the_table(int roll, long give, string giveType, string givePicture, long get, string getType, string getPicture)
    {
        // The levels must stand before the offers are built, because the price is worked out at
        // that moment. Cash then gives 22.011 / 10 = 2.201 and gets 22.011 / 7 = 3.144, both cut
        // to whole numbers.
        GlobalManager.sav.w1Cash9Level = 1;
        GlobalManager.sav.w1Tree20Level = 1;

        var asGive = Offer(roll, 0);
        var asGet = Offer(0, roll);

        Assert.Equal((give, giveType, givePicture), (asGive.giveValue, asGive.giveType, asGive.spritegive.Name));
        Assert.Equal((get, getType, getPicture), (asGet.getValue, asGet.getType, asGet.spriteget.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    [InlineData(-5)]
    public void A_roll_outside_1_to_100_leaves_its_side_empty(int roll)
    {
        var giveOutside = Offer(roll, 50);
        var getOutside = Offer(50, roll);

        Assert.True(giveOutside.IsEmpty);
        Assert.Equal((0L, "", true), (giveOutside.giveValue, giveOutside.giveType, giveOutside.spritegive.IsNone));
        // The side with the valid roll is still filled: roll 50 is the first O2 roll, worth 1
        // without any levels.
        Assert.Equal((1L, "O2"), (giveOutside.getValue, giveOutside.getType));
        Assert.Equal((0L, "", true), (getOutside.getValue, getOutside.getType, getOutside.spriteget.IsNone));
        // IsEmpty follows the give side: an offer with an empty get side still counts as an offer.
        Assert.False(getOutside.IsEmpty);
    }

    [Fact]
    public void At_the_lowest_base_rewards_every_side_is_worth_one_but_diamonds_got_which_are_two()
    {
        // Rolls 1, 5 and 50 are the first of the Dia, Cash and O2 rows.
        Assert.Equal([1L, 1L, 1L], new[] { 1, 5, 50 }.Select(roll => Offer(roll, 0).giveValue));
        Assert.Equal([2L, 1L, 1L], new[] { 1, 5, 50 }.Select(roll => Offer(0, roll).getValue));
    }

    [Theory]
    [InlineData(98_999, "98.999")]
    [InlineData(99_000, "99K")]
    [InlineData(150_000, "150K")]
    [InlineData(-1, "-1")]
    public void Offer_amounts_show_in_thousands_from_99_000(long value, string expected) =>
        Assert.Equal(expected, MiniTasksManager.GetStringForValue(value));

    /// <summary>
    /// The rest is rounded up, so the text never reaches 0 while waiting: 15 - 3,7 = 11,3 shows 12,
    /// and 15 - 14,999 shows 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "Wait 15 seconds")]
    [InlineData(3.7f, "Wait 12 seconds")]
    [InlineData(14.999f, "Wait 1 seconds")]
    public void Opening_too_early_says_the_whole_seconds_left(float counted, string expected) =>
        Assert.Equal(expected, MiniTasksManager.WaitingText(counted));

    /// <summary>
    /// A valid share, one tenth, for the places where a row is meant to be right, so that a bad
    /// table fails for its one fault.
    /// </summary>
    private static readonly MiniTaskVO.Share Tenth = new(1, 10);

    /// <summary>
    /// Rows are counted from 1 in the messages, and each row must start right after the last roll
    /// of the one before. In the first case row 1 ends at 4, so row 2 has to start at 5 and not at
    /// 6.
    /// </summary>
    public static TheoryData<string, MiniTaskVO.Offer[], string> BadTables => new()
    {
        { "a gap", [new(1, 4, Currencies.Dia, Tenth, Tenth), new(6, 100, Currencies.O2, Tenth, Tenth)], "Trade offer table, row 2 (O2): it starts at roll 6, but the rolls go on at 5" },
        { "an overlap", [new(1, 50, Currencies.Cash, Tenth, Tenth), new(50, 100, Currencies.O2, Tenth, Tenth)], "Trade offer table, row 2 (O2): it starts at roll 50, but the rolls go on at 51" },
        { "a row backwards", [new(1, 0, Currencies.Cash, Tenth, Tenth)], "Trade offer table, row 1 (Cash): its last roll lies before its first" },
        { "past the highest roll", [new(1, 101, Currencies.Cash, Tenth, Tenth)], "Trade offer table, row 1 (Cash): it goes past the highest roll, 100" },
        { "the top rolls missing", [new(1, 99, Currencies.Cash, Tenth, Tenth)], "Trade offer table: no row for the rolls from 100 to 100" },
        { "nothing given", [new(1, 100, Currencies.Cash, new(0, 10), Tenth)], "Trade offer table, row 1 (Cash): what it gives must be a share above 0" },
        { "a share divided by 0", [new(1, 100, Currencies.Cash, Tenth, new(1, 0))], "Trade offer table, row 1 (Cash): what it gets must be a share above 0" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_bad_offer_table_is_named_with_what_is_wrong(string fault, MiniTaskVO.Offer[] table, string expected)
    {
        // The fault text only labels the case in the test list; it plays no part in the check.
        Assert.NotEmpty(fault);
        Assert.Equal(expected, DefinitionTables.CheckMiniTaskOffers(table));
    }

    [Fact]
    public void The_offer_table_the_game_ships_with_passes_its_check() => Assert.Null(DefinitionTables.CheckMiniTaskOffers(MiniTaskVO.Table));
}
