using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Exchanges a fixed amount of one currency for a fixed amount of another on each press.</summary>
public class ClickConverter : Behaviour
{
    public string costClickName = "";
    public int costClickAmount;
    public string rewardClickName = "";
    public int rewardClickAmount;

    public string CostName => costClickName;
    public int CostAmount => costClickAmount;
    public string RewardName => rewardClickName;
    public int RewardAmount => rewardClickAmount;

    /// <summary>The exchange, when the balance covers its cost; whether it took place.</summary>
    public bool Click()
    {
        if (!GameRun.Of(Scene).Counter(costClickName).Purchase(costClickAmount)) return false;
        GameRun.Of(Scene).Counter(rewardClickName).AddClicks(rewardClickAmount, true);
        return true;
    }
}
