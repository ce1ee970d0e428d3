namespace Sproutwerk;

/// <summary>What a currency's rewards are worth: they are priced from the item levels.</summary>
public static class CurrencyRewards
{
    /// <summary>One base reward of it, priced from the record's item levels of this moment.</summary>
    public static long BaseReward(this Currency currency, Saving record) => BalloonManager.BalloonReward(record, currency.RewardType);
}
