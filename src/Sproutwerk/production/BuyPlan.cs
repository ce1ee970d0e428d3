namespace Sproutwerk;

/// <summary>What one buy would take: how many levels, and what they cost together.</summary>
public readonly record struct BuyPlan(int Levels, long Total)
{
    /// <summary>
    /// The plan for a buy amount: ×N buys N levels, fewer when the item's cap comes first or when the levels after
    /// them could not be priced together (their sum would pass the 64-bit range); Max buys as many as the balance
    /// covers, and at least one, so a Max the money cannot cover shows the next level's price. A single level
    /// priced beyond the 64-bit range is the largest amount there is, which no balance covers.
    /// </summary>
    /// <summary>Whether no balance can ever pay it: the price of a level beyond the 64-bit range.</summary>
    public bool Unpayable => Total == long.MaxValue;

    public static BuyPlan For(LevelPrices prices, BuyAmount amount, long levelsToCap, long balance)
    {
        var most = (int)Math.Clamp(levelsToCap, 0, LevelPrices.MostLevels);
        if (most == 0) return new BuyPlan(0, 0);
        var levels = amount == BuyAmount.Max
            ? Math.Max(1, prices.LevelsCovered(balance, most))
            : Math.Max(1, prices.LevelsCovered(long.MaxValue, Math.Min((int)amount, most)));
        return new BuyPlan(levels, prices.SumOf(levels));
    }
}
