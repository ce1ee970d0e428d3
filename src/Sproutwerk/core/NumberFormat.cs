using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// How the game writes amounts: whole numbers with "." between groups of three digits, and large amounts in
/// thousands with a "K". The text is the same on every machine, whatever its language settings. Every amount the
/// game shows is written here, in the notation the caller gives (its run's <see cref="GameRun.Notation"/>, the
/// player's choice): in the short or the scientific notation every form below writes the amount that way instead.
/// </summary>
public static class NumberFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The whole number, grouped: 1234567 is "1.234.567", -1500 is "-1.500".</summary>
    public static string Full(long value, NumberNotation notation = NumberNotation.Standard) => notation == NumberNotation.Standard ? Grouped(value) : CompactNumber.Of(value, notation);

    /// <summary>A count inside a sentence (an item's yield line): plain digits, or the chosen notation.</summary>
    public static string Plain(long value, NumberNotation notation = NumberNotation.Standard) => notation == NumberNotation.Standard ? value.ToString(Invariant) : CompactNumber.Of(value, notation);

    /// <summary>The whole number below the threshold; at or above it, whole thousands with "K" (the rest dropped).</summary>
    public static string Shortened(long value, long threshold, NumberNotation notation = NumberNotation.Standard)
    {
        if (notation != NumberNotation.Standard) return CompactNumber.Of(value, notation);
        return value < threshold ? Grouped(value) : Grouped(value / 1000) + "K";
    }

    /// <summary>A rate in single precision, rounded to a whole number; from 1e12 on in thousands with "K".</summary>
    public static string ShortenedFloat(float value, NumberNotation notation = NumberNotation.Standard)
    {
        if (notation != NumberNotation.Standard) return CompactNumber.Of(value, notation);
        return value >= 1e12f ? GroupedRounded(value / 1000f) + "K" : GroupedRounded(value);
    }

    /// <summary>
    /// An amount's text where room is short: as written when it has at most <paramref name="longest"/> characters,
    /// else in the short notation ("12.3 M"), which always fits in a few.
    /// </summary>
    public static string Within(string text, long value, int longest) => text.Length <= longest ? text : CompactNumber.Of(value, NumberNotation.Short);

    /// <summary>
    /// An amount a second: below 10 with one decimal (the game's own notation writes it with a decimal comma, as
    /// its "." groups thousands: "2,5"; the short and scientific ones with a point: "2.5"), from 10 on as a whole
    /// rate (<see cref="ShortenedFloat"/>). Nothing at all is "0".
    /// </summary>
    public static string Rate(double value, NumberNotation notation = NumberNotation.Standard)
    {
        if (value == 0 || !double.IsFinite(value)) return "0";
        if (Math.Abs(value) >= 9.95) return ShortenedFloat((float)value, notation);
        var text = value.ToString("0.0", Invariant);
        if (text is "0.0" or "-0.0") return "0";
        return notation == NumberNotation.Standard ? text.Replace('.', ',') : text;
    }

    /// <summary>
    /// The currency totals' form: the whole number, grouped or as plain digits; from 9×10^15 on, when allowed,
    /// whole thousands followed by " K".
    /// </summary>
    public static string Total(long value, bool useCommas, bool useBSymbol, NumberNotation notation = NumberNotation.Standard)
    {
        const long thousandsFrom = 9_000_000_000_000_000;
        if (notation != NumberNotation.Standard) return CompactNumber.Of(value, notation);
        if (useBSymbol && value >= thousandsFrom) return Digits(value / 1000, useCommas) + " K";
        return Digits(value, useCommas);
    }

    private static string Digits(long value, bool grouped) => grouped ? Grouped(value) : value.ToString("D", Invariant);

    private static string Grouped(long value) => value.ToString("N0", Invariant).Replace(',', '.');

    private static string GroupedRounded(float value) => value.ToString("N0", Invariant).Replace(',', '.');
}
