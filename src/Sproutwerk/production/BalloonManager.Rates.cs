namespace Sproutwerk;

/// <summary>The production rates, the offline caps and the base reward: weighted sums over the item levels.</summary>
public partial class BalloonManager
{
    public const int MoneyType = 1;
    public const int OxygenType = 2;

    /// <summary>Production-rate weight of producer n (index n − 1) of either line.</summary>
    public static readonly IReadOnlyList<long> RateWeights =
        [1, 5, 10, 25, 40, 75, 150, 400, 1000, 2000, 5000, 12000, 20000, 35000, 60000, 100000, 250000, 400000, 750000, 1100000];

    /// <summary>Base-reward weight of producer n (index n − 1) of either line.</summary>
    public static readonly IReadOnlyList<long> RewardWeights =
        [1, 5, 10, 25, 40, 75, 150, 400, 2000, 4000, 10000, 36000, 60000, 105000, 180000, 400000, 1000000, 1600000, 3000000, 5500000];

    /// <summary>The calling run's base production rate (see <see cref="BaseClickRate(Saving, int)"/>).</summary>
    public static long BaseClickRate(int type) => BaseClickRate(GameRun.Current.Record, type);

    /// <summary>The calling run's offline cap (see <see cref="GetOfflineClickTime(Saving, int)"/>).</summary>
    public static long GetOfflineClickTime(int type) => GetOfflineClickTime(GameRun.Current.Record, type);

    /// <summary>The calling run's base reward (see <see cref="BalloonReward(Saving, int)"/>).</summary>
    public static long BalloonReward(int type) => BalloonReward(GameRun.Current.Record, type);

    /// <summary>The base production rate of money (1) or oxygen (2) of the record's levels; 0 for any other type.</summary>
    public static long BaseClickRate(Saving record, int type) => LineOf(type) is { } line ? WeightedLevels(record, line, static item => item.RateWeight) : 0;

    /// <summary>The offline cap in seconds: the line's offline item level in hours.</summary>
    public static long GetOfflineClickTime(Saving record, int type) => LineOf(type) is { } line ? ItemTable.OfflineItem(line).LevelIn(record) * 3600L : 0;

    /// <summary>The unit every reward is priced in: 11 × (1 + the weighted levels); 1 for any type but money and oxygen.</summary>
    public static long BalloonReward(Saving record, int type) => LineOf(type) is { } line ? 11 * (1 + WeightedLevels(record, line, static item => item.RewardWeight)) : 1;

    private static ItemLine? LineOf(int type) => type switch
    {
        MoneyType => ItemTable.LineNamed(ItemTable.CashLine),
        OxygenType => ItemTable.LineNamed(ItemTable.O2Line),
        _ => null,
    };

    private static long WeightedLevels(Saving sav, ItemLine line, Func<ItemDefinition, long> weight)
    {
        long sum = 0;
        foreach (var item in ItemTable.Producers(line.Name)) sum += item.LevelIn(sav) * weight(item);
        return sum;
    }
}
