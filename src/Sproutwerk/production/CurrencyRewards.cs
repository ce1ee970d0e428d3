namespace Sproutwerk;

/// <summary>What a currency's rewards are worth: they are priced from the item levels.</summary>
public static class CurrencyRewards
{
    /// <summary>One base reward of it, priced from the item levels of this moment.</summary>
    public static long BaseReward(this Currency currency, IItemLevels levels) => BalloonManager.BalloonReward(levels, currency.RewardType);
}
