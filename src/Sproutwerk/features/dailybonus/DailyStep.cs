namespace Sproutwerk;

/// <summary>One day of the daily bonus: its currency and how many base rewards of it a claim pays.</summary>
public sealed record DailyStep(int Day, Currency Currency, long RewardFactor)
{
    /// <summary>What a plain claim pays, priced from the item levels of this moment.</summary>
    public long Amount(IItemLevels levels) => Currency.BaseReward(levels) * RewardFactor;
}
