namespace Sproutwerk;

/// <summary>
/// The prices of an item's next levels added up, one level after the other as the item prices each, worked out
/// once per level of the item and only as far as they are asked for; Max looks up how many levels a balance
/// covers in them, so the buy buttons cost next to nothing a frame.
/// </summary>
public sealed class LevelPrices(BaseUpgrade item)
{
    /// <summary>The most levels one buy takes (a Max of a hand-made balance stops here).</summary>
    public const int MostLevels = 10_000;

    /// <summary>sums[n - 1]: what the next n levels cost together.</summary>
    private readonly List<long> sums = new();
    private long fromLevel = -1;

    /// <summary>What the next <paramref name="levels"/> levels cost together (at least 1 level).</summary>
    public long SumOf(int levels)
    {
        Follow();
        while (sums.Count < levels) AddLevel();
        return sums[levels - 1];
    }

    /// <summary>
    /// How many of the next levels, at most <paramref name="most"/>, the balance covers. Prices never fall, so these
    /// are the levels up to the last sum within the balance; a sum past the 64-bit range is covered by none.
    /// </summary>
    public int LevelsCovered(long balance, int most)
    {
        Follow();
        var limit = Math.Min(balance, long.MaxValue - 1);
        while (sums.Count < most && (sums.Count == 0 || sums[^1] <= limit)) AddLevel();
        int low = 0, high = Math.Min(most, sums.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (sums[middle] <= limit) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    private void Follow()
    {
        if (fromLevel == item.Count) return;
        fromLevel = item.Count;
        sums.Clear();
    }

    private void AddLevel()
    {
        var price = item.UpgradeCost(fromLevel + sums.Count);
        var before = sums.Count == 0 ? 0 : sums[^1];
        sums.Add(price == long.MaxValue ? long.MaxValue : Saturating.Add(before, price));
    }
}
