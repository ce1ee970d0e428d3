namespace Sproutwerk.Tests.Production;

public class RatesTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    /// <summary>Each test reads and writes the record of a run of its own, on an empty scene.</summary>
    public RatesTests() => TestScenes.StartRun(TestScenes.Empty(), data.Path);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The reward is 11 * (1 + a sum with weights of its own): cash 9 adds 1000 to the rate but
    /// 2000 to that sum, so 11 * 2001 = 22,011. The last row is exactly 11 * (1 + 11,897,706 *
    /// 2,147,483,647), which a double could not hold to the last digit.
    /// </summary>
    public static TheoryData<string, Action<Saving>, long, long, long, long> Levels => new()
    {
        { "nothing owned", _ => { }, 0, 0, 11, 11 },
        { "cash 1 at 3, cash 2 at 2", s => { s.w1Cash1Level = 3; s.w1Cash2Level = 2; }, 13, 0, 154, 11 },
        { "cash 9 at 1", s => s.w1Cash9Level = 1, 1000, 0, 22011, 11 },
        { "tap and offline items do not count", s => { s.w1Cash0Level = 30; s.w1CashOffLevel = 24; s.w1Tree0Level = 9; s.w1TreeOffLevel = 3; }, 0, 0, 11, 11 },
        { "tree 20 at 2, tree 1 at 7", s => { s.w1Tree20Level = 2; s.w1Tree1Level = 7; }, 0, 2_200_007, 11, 11 * (1 + 11_000_007) },
        { "every level at the top", s => { for (var n = 1; n <= 20; n++) { s.LevelField($"w1Cash{n}Level") = int.MaxValue; s.LevelField($"w1Tree{n}Level") = int.MaxValue; } },
            2_735_706 * (long)int.MaxValue, 2_735_706 * (long)int.MaxValue, 281_051_419_789_951_613, 281_051_419_789_951_613 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Rates_and_base_rewards_are_weighted_sums_of_the_producer_levels(string _, Action<Saving> levels, long cashRate, long o2Rate, long cashReward, long o2Reward)
    {
        levels(GlobalManager.sav);

        Assert.Equal((cashRate, o2Rate), (BalloonManager.BaseClickRate(1), BalloonManager.BaseClickRate(2)));
        Assert.Equal((cashReward, o2Reward), (BalloonManager.BalloonReward(1), BalloonManager.BalloonReward(2)));
        // A line number other than 1 or 2 has a rate of 0 and a reward of 1, not the 11 of a line
        // without producers.
        Assert.Equal((0L, 1L, 1L), (BalloonManager.BaseClickRate(3), BalloonManager.BalloonReward(3), BalloonManager.BalloonReward(0)));
    }

    [Fact]
    public void The_offline_cap_is_an_hour_per_offline_level()
    {
        GlobalManager.sav.w1CashOffLevel = 2;
        GlobalManager.sav.w1TreeOffLevel = 24;

        Assert.Equal((7200L, 86400L, 0L), (BalloonManager.GetOfflineClickTime(1), BalloonManager.GetOfflineClickTime(2), BalloonManager.GetOfflineClickTime(7)));
    }
}
