using System.Globalization;

namespace Sproutwerk;

/// <summary>An item whose every level raises the per-tap increment of its reward currency.</summary>
public class ClickUpgrade : BaseUpgrade
{
    public int clicksAdded;

    public override string[] CustomInfo =>
    [
        clicksAdded.ToString(CultureInfo.InvariantCulture),
        (clicksAdded * Count).ToString(CultureInfo.InvariantCulture),
        "", "", "",
    ];

    protected override void Awake() => Init();

    public override void DoBuy()
    {
        foreach (var counter in RewardCounters()) Run.Counter(counter).IncreaseClickIncrement(clicksAdded);
    }

    /// <summary>After a restart the per-tap increment starts at 1 again; the owned levels put it back.</summary>
    public override void PostLoadAction()
    {
        foreach (var counter in RewardCounters()) Run.Counter(counter).IncreaseClickIncrement(clicksAdded * Count);
    }

    /// <summary>The counters whose increment rises, in order; a name given twice rises twice.</summary>
    protected virtual IEnumerable<string> RewardCounters()
    {
        yield return rewardClickName;
    }
}
