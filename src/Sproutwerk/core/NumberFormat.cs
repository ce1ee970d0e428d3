using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// How the game writes amounts: whole numbers with "." between groups of three digits, and large amounts in
/// thousands with a "K". The text is the same on every machine, whatever its language settings.
/// </summary>
public static class NumberFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The whole number, grouped: 1234567 is "1.234.567", -1500 is "-1.500".</summary>
    public static string Full(long value) => Grouped(value);

    /// <summary>The whole number below the threshold; at or above it, whole thousands with "K" (the rest dropped).</summary>
    public static string Shortened(long value, long threshold) =>
        value < threshold ? Grouped(value) : Grouped(value / 1000) + "K";

    /// <summary>A rate in single precision, rounded to a whole number; from 1e12 on in thousands with "K".</summary>
    public static string ShortenedFloat(float value) =>
        value >= 1e12f ? GroupedRounded(value / 1000f) + "K" : GroupedRounded(value);

    /// <summary>
    /// The currency totals' form: the whole number, grouped or as plain digits; from 9×10^15 on, when allowed,
    /// whole thousands followed by " K".
    /// </summary>
    public static string Total(long value, bool useCommas, bool useBSymbol)
    {
        const long thousandsFrom = 9_000_000_000_000_000;
        if (useBSymbol && value >= thousandsFrom) return Digits(value / 1000, useCommas) + " K";
        return Digits(value, useCommas);
    }

    private static string Digits(long value, bool grouped) => grouped ? Grouped(value) : value.ToString("D", Invariant);

    private static string Grouped(long value) => value.ToString("N0", Invariant).Replace(',', '.');

    private static string GroupedRounded(float value) => value.ToString("N0", Invariant).Replace(',', '.');
}
