namespace Sproutwerk;

/// <summary>
/// The arithmetic of the offline earnings. A hand-made save can hold levels no purchase reaches, so every amount
/// stops at the largest there is instead of wrapping around, and nothing is ever negative.
/// </summary>
public static class OfflineAmount
{
    /// <summary>The largest amount as a double: 2^63, one past long.MaxValue.</summary>
    private const double Largest = 9.223372036854775807E18;

    /// <summary>A tenth of rate × seconds, rounded half to even; nothing for a rate or a time below zero.</summary>
    public static long Tenth(long rate, long seconds)
    {
        if (rate <= 0 || seconds <= 0) return 0;
        var tenth = (double)((Int128)rate * seconds) / 10.0;
        return tenth >= Largest ? long.MaxValue : (long)Math.Round(tenth, MidpointRounding.ToEven);
    }

    /// <summary>An amount paid several times over (twice after a watched video).</summary>
    public static long Times(long amount, int multiplier) =>
        (long)Int128.Clamp((Int128)amount * multiplier, 0, long.MaxValue);
}
