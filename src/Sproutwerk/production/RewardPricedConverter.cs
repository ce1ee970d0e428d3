using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Keeps a converter's amounts in step with the game: it takes one base reward of its cost currency and gives a
/// share of a base reward of its reward currency, so a trade is worth as much late in the game as early on.
/// Looked at again once a second (the base rewards only change with a buy).
/// </summary>
public class RewardPricedConverter : Behaviour
{
    public ClickConverter? converter;
    public int costType = BalloonManager.OxygenType;
    public int rewardType = BalloonManager.MoneyType;
    /// <summary>How many base rewards of the cost buy one of the reward.</summary>
    public long costPerReward = 2;

    private float nextLook;

    protected override void Start() => Price();

    protected override void Update()
    {
        if (Time.Time < nextLook) return;
        Price();
    }

    /// <summary>The amounts as things stand now (the converter's amounts are whole 32-bit numbers).</summary>
    public void Price()
    {
        nextLook = Time.Time + 1f;
        if (converter == null) return;
        converter.costClickAmount = (int)Math.Min(int.MaxValue, BalloonManager.BalloonReward(GameRun.Of(Scene).Items(), costType));
        converter.rewardClickAmount = (int)Math.Min(int.MaxValue, Math.Max(1, BalloonManager.BalloonReward(GameRun.Of(Scene).Items(), rewardType) / costPerReward));
    }
}
