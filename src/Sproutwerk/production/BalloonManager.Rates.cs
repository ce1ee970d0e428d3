namespace Sproutwerk;

/// <summary>The production rates, the offline caps and the base reward: weighted sums over the item levels.</summary>
public partial class BalloonManager
{
    public const int MoneyType = 1;
    public const int OxygenType = 2;

    /// <summary>The calling run's base production rate, from its items' levels (see <see cref="BaseClickRate(IItemLevels, int)"/>).</summary>
    public static long BaseClickRate(int type) => BaseClickRate(GameRun.Current.Items(), type);

    /// <summary>The calling run's offline cap, from its items' levels (see <see cref="GetOfflineClickTime(IItemLevels, int)"/>).</summary>
    public static long GetOfflineClickTime(int type) => GetOfflineClickTime(GameRun.Current.Items(), type);

    /// <summary>The calling run's base reward, from its items' levels (see <see cref="BalloonReward(IItemLevels, int)"/>).</summary>
    public static long BalloonReward(int type) => BalloonReward(GameRun.Current.Items(), type);

    /// <summary>The base production rate of money (1) or oxygen (2) of the levels; 0 for any other type.</summary>
    public static long BaseClickRate(IItemLevels levels, int type) => LineOf(type) is { } line ? WeightedLevels(levels, line, static item => item.RateWeight) : 0;

    /// <summary>The offline cap in seconds: the line's offline item level in hours.</summary>
    public static long GetOfflineClickTime(IItemLevels levels, int type) => LineOf(type) is { } line ? levels.LevelOf(ItemTable.OfflineItem(line)) * 3600L : 0;

    /// <summary>The unit every reward is priced in: 11 × (1 + the weighted levels); 1 for any type but money and oxygen.</summary>
    public static long BalloonReward(IItemLevels levels, int type) => LineOf(type) is { } line ? 11 * (1 + WeightedLevels(levels, line, static item => item.RewardWeight)) : 1;

    private static ItemLine? LineOf(int type) => type switch
    {
        MoneyType => ItemTable.LineNamed(ItemTable.CashLine),
        OxygenType => ItemTable.LineNamed(ItemTable.O2Line),
        _ => null,
    };

    private static long WeightedLevels(IItemLevels levels, ItemLine line, Func<ItemDefinition, long> weight)
    {
        long sum = 0;
        foreach (var item in ItemTable.Producers(line.Name)) sum += levels.LevelOf(item) * weight(item);
        return sum;
    }
}
