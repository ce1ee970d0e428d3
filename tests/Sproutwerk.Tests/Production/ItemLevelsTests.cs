/*
 * Runs headless scenes to check that the item components hold the levels, with the save record as
 * input at the start and output at a write. EveryItem pairs each item with its save field. Tests
 * set levels through Start or host.Own, act through a buy, a tap, a quit or a destroyed object,
 * and then compare the component's Count, the figures BalloonManager derives from Levels, and the
 * file read back from disk.
 */
namespace Sproutwerk.Tests.Production;

/// <summary>
/// While the game plays, the items are the one home of their levels: the save record is read into them when the run
/// starts and filled from them whenever a save is written; the rates, the offline caps and the rewards read the items.
/// </summary>
public class ItemLevelsTests : HeadlessSceneTest
{
    private BaseUpgrade Item(string name) => host.Object(name).GetComponent<BaseUpgrade>()!;

    private ItemLevels Levels => host.Run.Items();

    /// <summary>Every item with the save field of its level, and a level of its own to start with (the offline items below their cap).</summary>
    private static readonly (string Item, string Field, int Level)[] EveryItem =
    [
        ("CashOff", "w1CashOffLevel", 7), ("Cash00", "w1Cash0Level", 3),
        .. Enumerable.Range(1, 20).Select(n => ($"Cash{n:00}", $"w1Cash{n}Level", n + 10)),
        ("O2_Off", "w1TreeOffLevel", 5), ("O2_00", "w1Tree0Level", 2),
        .. Enumerable.Range(1, 20).Select(n => ($"O2_{n:00}", $"w1Tree{n}Level", n + 40)),
    ];

    [Fact]
    public void A_save_read_at_the_start_gives_every_item_its_level_and_every_save_writes_each_item_into_its_own_field()
    {
        Start(s =>
        {
            foreach (var (_, field, level) in EveryItem) s.LevelField(field) = level;
        });
        // ToList reads the counts now; a lazy query would run at the assertion and see the levels
        // after Own, 100 higher.
        var started = EveryItem.Select(i => (i.Item, Item(i.Item).Count)).ToList();
        host.Own(EveryItem.Select(i => (i.Item, i.Level + 100L)).ToArray());

        host.Quit();

        Assert.Equal(EveryItem.Select(i => (i.Item, (long)i.Level)).ToList(), started);
        var saved = Saves.Read(data.Path);
        Assert.Equal(EveryItem.Select(i => (i.Item, i.Level + 100L)).ToList(), EveryItem.Select(i => (i.Item, (long)saved.LevelField(i.Field))).ToList());
    }

    /// <summary>
    /// Rate and reward have separate weights: one O2_20 adds 1,100,000 to the rate but 5,500,000 to
    /// the reward sum, giving 11 * (1 + 5,500,000). With no producers the reward is 11, and the tap
    /// item Cash00 moves none of the six figures.
    /// </summary>
    public static TheoryData<string, long, long, long, long, long, long> OneLevelBought => new()
    {
        // item, money rate, oxygen rate, money reward, oxygen reward, money offline seconds, oxygen offline seconds
        { "Cash05", 40, 0, 11 * 41, 11, 0, 0 },
        { "O2_20", 0, 1_100_000, 11, 11 * 5_500_001, 0, 0 },
        { "CashOff", 0, 0, 11, 11, 3600, 0 },
        { "O2_Off", 0, 0, 11, 11, 0, 3600 },
        { "Cash00", 0, 0, 11, 11, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(OneLevelBought))]
    public void A_level_bought_counts_at_once_and_is_in_the_save_the_buy_writes(string item, long cashRate, long o2Rate, long cashReward, long o2Reward, long cashOffline, long o2Offline)
    {
        Start(s => s.w1Cash = 100_000_000);

        Item(item).Buy();

        Assert.Equal(1, Item(item).Count);
        Assert.Equal((cashRate, o2Rate), (BalloonManager.BaseClickRate(Levels, 1), BalloonManager.BaseClickRate(Levels, 2)));
        Assert.Equal((cashReward, o2Reward), (BalloonManager.BalloonReward(Levels, 1), BalloonManager.BalloonReward(Levels, 2)));
        Assert.Equal((cashOffline, o2Offline), (BalloonManager.GetOfflineClickTime(Levels, 1), BalloonManager.GetOfflineClickTime(Levels, 2)));
        var field = EveryItem.Single(i => i.Item == item).Field;
        // No quit or save call comes before this, so the level can only have reached the file
        // through Buy itself.
        Assert.Equal(1, Saves.Read(data.Path).LevelField(field));
        Assert.Equal(1, GlobalManager.sav.LevelField(field));
    }

    [Fact]
    public void A_record_changed_behind_the_items_back_changes_nothing_and_the_next_save_writes_the_items_levels()
    {
        Start(s => (s.w1Cash1Level, s.w1Cash0Level, s.w1CashOffLevel, s.w1Cash, s.w1O2) = (3, 2, 1, 0, 0));
        var record = host.Run.Record;
        (record.w1Cash1Level, record.w1Cash0Level, record.w1CashOffLevel, record.w1Cash20Level) = (50, 10, 20, 1);

        host.Tap("Coin");

        // The items' levels give a rate of 3, a reward of 11 * (1 + 3) = 44, one hour offline and
        // a tap of 2^2 = 4. Had the changed record counted, the tap would have paid 2^10 = 1,024
        // and the highest item would be 20.
        Assert.Equal((3L, 44L, 3600L), (BalloonManager.BaseClickRate(Levels, 1), BalloonManager.BalloonReward(Levels, 1), BalloonManager.GetOfflineClickTime(Levels, 1)));
        Assert.Equal(1, Levels.HighestCashItem());
        Assert.Equal(4L, ClickManager.GetInstance("Cash").Clicks);
        host.Quit();
        var saved = Saves.Read(data.Path);
        Assert.Equal((3, 2, 1, 0), (saved.w1Cash1Level, saved.w1Cash0Level, saved.w1CashOffLevel, saved.w1Cash20Level));
    }

    [Fact]
    public void An_item_that_leaves_the_run_hands_its_level_back_to_the_record()
    {
        Start(s => s.w1Tree7Level = 6);
        var row = ItemTable.Find("O2", "O2_07")!;
        host.Own(("O2_07", 9));

        host.Scene.Destroy(Item("O2_07").GameObject);
        host.Step();
        host.Quit();

        // The destroyed item can no longer answer, so the 9 has to come from the record; a 6 would
        // be the level from the start, before Own raised it.
        Assert.Equal(9, Levels.LevelOf(row));
        Assert.Equal(9, Saves.Read(data.Path).w1Tree7Level);
    }

    [Fact]
    public void A_second_item_for_a_row_that_an_item_holds_is_a_wiring_fault()
    {
        Start();
        var twin = host.Scene.CreateObject("Twin").AddComponent<ShowObjectUpgrade>();
        (twin.upgradeName, twin.costClickName) = ("Cash01", "Cash");

        var fault = Assert.Throws<InvalidOperationException>(twin.fillScriptValues);

        Assert.Contains("Cash01", fault.Message);
    }
}
