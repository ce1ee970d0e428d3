namespace Sproutwerk;

/// <summary>The one sum of currency amounts, balances and totals (signed 64-bit) that never wraps around.</summary>
public static class Saturating
{
    /// <summary>
    /// A sum that stops at the ends of the 64-bit range: an amount that has grown that far stays at the largest
    /// amount instead of wrapping around to a negative one.
    /// </summary>
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
