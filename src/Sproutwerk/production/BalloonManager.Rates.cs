namespace Sproutwerk;

/// <summary>The production rates, the offline caps and the base reward: weighted sums over the item levels.</summary>
public partial class BalloonManager
{
    public const int MoneyType = 1;
    public const int OxygenType = 2;

    /// <summary>Production-rate weight of item n (index n − 1) of either line.</summary>
    public static readonly IReadOnlyList<long> RateWeights =
        [1, 5, 10, 25, 40, 75, 150, 400, 1000, 2000, 5000, 12000, 20000, 35000, 60000, 100000, 250000, 400000, 750000, 1100000];

    /// <summary>Base-reward weight of item n (index n − 1) of either line.</summary>
    public static readonly IReadOnlyList<long> RewardWeights =
        [1, 5, 10, 25, 40, 75, 150, 400, 2000, 4000, 10000, 36000, 60000, 105000, 180000, 400000, 1000000, 1600000, 3000000, 5500000];

    private static readonly string[] CashLevels = LevelFieldNames("w1Cash");
    private static readonly string[] TreeLevels = LevelFieldNames("w1Tree");

    /// <summary>The base production rate of money (1) or oxygen (2); 0 for any other type.</summary>
    public static long BaseClickRate(int type) => type is MoneyType or OxygenType ? WeightedLevels(type, RateWeights) : 0;

    /// <summary>The offline cap in seconds: the line's offline item level in hours.</summary>
    public static long GetOfflineClickTime(int type) => type switch
    {
        MoneyType => GlobalManager.sav.w1CashOffLevel * 3600L,
        OxygenType => GlobalManager.sav.w1TreeOffLevel * 3600L,
        _ => 0,
    };

    /// <summary>The unit every reward is priced in: 11 × (1 + the weighted levels); 1 for any type but money and oxygen.</summary>
    public static long BalloonReward(int type) => type is MoneyType or OxygenType ? 11 * (1 + WeightedLevels(type, RewardWeights)) : 1;

    private static long WeightedLevels(int type, IReadOnlyList<long> weights)
    {
        var sav = GlobalManager.sav;
        var fields = type == MoneyType ? CashLevels : TreeLevels;
        long sum = 0;
        for (var n = 0; n < fields.Length; n++) sum += sav.LevelField(fields[n]) * weights[n];
        return sum;
    }

    private static string[] LevelFieldNames(string line) => Enumerable.Range(1, 20).Select(n => $"{line}{n}Level").ToArray();
}
