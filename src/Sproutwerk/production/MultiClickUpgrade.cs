namespace Sproutwerk;

/// <summary>A click upgrade that raises several counters at once and lists further prices for display.</summary>
public class MultiClickUpgrade : ClickUpgrade
{
    public List<string> additionalRewardClickNames = new();
    public List<AdditionalClickCost> additionalCosts = new();

    /// <summary>The price shown for a currency: the base cost in its own, a listed cost in another, else 0.</summary>
    public virtual long GetCostForClickName(string? clickName)
    {
        if (string.IsNullOrEmpty(clickName) || clickName == costClickName) return startingCount;
        foreach (var cost in additionalCosts)
        {
            if (cost.ClickName == clickName) return cost.Cost;
        }
        return 0;
    }

    protected override IEnumerable<string> RewardCounters()
    {
        yield return rewardClickName;
        foreach (var name in additionalRewardClickNames) yield return name;
    }
}
