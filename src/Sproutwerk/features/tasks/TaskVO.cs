using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>One task: what is counted, up to which goal, and what it pays. Built afresh from the table each time.</summary>
public class TaskVO
{
    public const long Threshold = 1_000_000_000_000;

    public static readonly int TASK_1000_CASH_CLICKS = 1;
    public static readonly int TASK_2500_CASH_CLICKS = 2;
    public static readonly int TASK_1000_TREE_CLICKS = 3;
    public static readonly int TASK_2500_TREE_CLICKS = 4;
    public static readonly int TASK_10_BALLOON_CLICKS = 5;
    public static readonly int TASK_25_BALLOON_CLICKS = 6;
    public static readonly int TASK_4000_CASH_CLICKS = 7;
    public static readonly int TASK_4000_TREE_CLICKS = 8;
    public static readonly int TASK_MAX_ID = TASK_4000_TREE_CLICKS;

    public int id;
    public long goal;
    public string task = "";
    public string belohnungText = "";
    public long belohnungWert;
    public SpriteId spriteTask;
    public SpriteId spriteBelohnung;
    public string belohnungName = "";

    /// <summary>Which events a task counts.</summary>
    public enum Counted { Nothing, CashTaps, TreeTaps, Balloons }

    /// <summary>A row of the task table: the reward is the base reward of a type times a factor.</summary>
    public sealed record Definition(int Id, string Title, Counted Kind, long Goal, Currency Reward, long RewardFactor);

    /// <summary>The task table, by id from 1.</summary>
    public static readonly IReadOnlyList<Definition> Table =
    [
        new(TASK_1000_CASH_CLICKS, "1.000 Cash Clicks", Counted.CashTaps, 1000, Currencies.Cash, 5),
        new(TASK_2500_CASH_CLICKS, "2.500 Cash Clicks", Counted.CashTaps, 2500, Currencies.Cash, 11),
        new(TASK_1000_TREE_CLICKS, "1.000 Tree Clicks", Counted.TreeTaps, 1000, Currencies.O2, 5),
        new(TASK_2500_TREE_CLICKS, "2.500 Tree Clicks", Counted.TreeTaps, 2500, Currencies.O2, 11),
        new(TASK_10_BALLOON_CLICKS, "10 Balloon Clicks", Counted.Balloons, 10, Currencies.O2, 5),
        new(TASK_25_BALLOON_CLICKS, "25 Balloon Clicks", Counted.Balloons, 25, Currencies.Cash, 11),
        new(TASK_4000_CASH_CLICKS, "4.000 Cash Clicks", Counted.CashTaps, 4000, Currencies.Dia, 3),
        new(TASK_4000_TREE_CLICKS, "4.000 Tree Clicks", Counted.TreeTaps, 4000, Currencies.Dia, 3),
    ];

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>What a task id counts; nothing for an id outside the table.</summary>
    public static Counted CountedBy(int id) => Find(id)?.Kind ?? Counted.Nothing;

    /// <summary>The goal of a task id; 0 for an id outside the table.</summary>
    public static long GoalOf(int id) => Find(id)?.Goal ?? 0;

    /// <summary>The task with this id, its reward priced from the item levels of this moment.</summary>
    public static TaskVO getTask(int id, SpriteId sCash, SpriteId sO2, SpriteId sBalloon, SpriteId sDia, SpriteId sTree) =>
        getTask(GameRun.Current, id, sCash, sO2, sBalloon, sDia, sTree);

    /// <summary>The same, its reward priced from a run's record and written in the run's notation.</summary>
    public static TaskVO getTask(GameRun run, int id, SpriteId sCash, SpriteId sO2, SpriteId sBalloon, SpriteId sDia, SpriteId sTree)
    {
        var record = new TaskVO();
        if (Find(id) is { } row)
        {
            record.id = row.Id;
            record.goal = row.Goal;
            record.task = row.Title;
            record.belohnungWert = row.Reward.BaseReward(run.Items()) * row.RewardFactor;
            record.belohnungName = row.Reward.ClickName;
            record.spriteTask = row.Kind switch { Counted.CashTaps => sCash, Counted.TreeTaps => sTree, _ => sBalloon };
            record.spriteBelohnung = row.Reward.Pick(sCash, sO2, sDia);
        }
        record.belohnungText = GetStringForValue(record.belohnungWert, run.Notation);
        return record;
    }

    private static Definition? Find(int id) => id >= 1 && id <= Table.Count ? Table[id - 1] : null;
}
