using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// The short and the scientific notation: three significant digits. Of a whole amount the rest is dropped (never
/// rounded up, so a price is never shown as more than it is, and 999.999 K never becomes 1000 K); a rate is
/// rounded. Below a thousand both write the whole number. Short names the powers of a thousand K, M, B, T, then aa, ab, … az, ba, …; scientific writes the
/// power of ten after an "e". Whole numbers are worked out exactly.
/// </summary>
public static class CompactNumber
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string[] NamedPowers = ["", " K", " M", " B", " T"];

    /// <summary>10^0 to 10^19: every power a 64-bit amount needs.</summary>
    private static readonly Int128[] PowersOfTen = Enumerable.Range(0, 20).Select(static n => Enumerable.Repeat((Int128)10, n).Aggregate((Int128)1, static (a, b) => a * b)).ToArray();

    public static string Of(long value, NumberNotation notation)
    {
        var size = value < 0 ? -(Int128)value : value;
        if (size < 1000) return value.ToString(Invariant);
        var sign = value < 0 ? "-" : "";
        var digits = 4;
        while (digits < PowersOfTen.Length && size >= PowersOfTen[digits]) digits++;
        var exponent = notation == NumberNotation.Short ? (digits - 1) / 3 * 3 : digits - 1;
        // The three leading digits, and where the point goes among them.
        var leading = (int)(size / PowersOfTen[digits - 3]);
        return sign + Mantissa(leading, digits - exponent) + Suffix(exponent, notation);
    }

    public static string Of(double value, NumberNotation notation)
    {
        if (!double.IsFinite(value)) return value.ToString(Invariant);
        var size = Math.Abs(value);
        if (size < 1000) return Math.Round(value, MidpointRounding.AwayFromZero).ToString("0", Invariant);
        var sign = value < 0 ? "-" : "";
        var digits = (int)Math.Floor(Math.Log10(size)) + 1;
        // A power of ten that Log10 puts a hair too low still has its digits right.
        if (size >= Math.Pow(10, digits)) digits++;
        // A rate in single precision is never exact (2.5e12 is held as 2.49999996e12), so it is rounded, not cut.
        var leading = (int)Math.Round(size / Math.Pow(10, digits - 3), MidpointRounding.AwayFromZero);
        if (leading >= 1000)
        {
            leading /= 10;
            digits++;
        }
        var exponent = notation == NumberNotation.Short ? (digits - 1) / 3 * 3 : digits - 1;
        return sign + Mantissa(leading, digits - exponent) + Suffix(exponent, notation);
    }

    /// <summary>The three leading digits with the point after the first <paramref name="wholeDigits"/> of them.</summary>
    private static string Mantissa(int leading, int wholeDigits)
    {
        var text = leading.ToString(Invariant);
        return wholeDigits >= 3 ? text : text[..wholeDigits] + "." + text[wholeDigits..];
    }

    private static string Suffix(int exponent, NumberNotation notation)
    {
        if (notation == NumberNotation.Scientific) return "e" + exponent.ToString(Invariant);
        var power = exponent / 3;
        if (power < NamedPowers.Length) return NamedPowers[power];
        var lettered = power - NamedPowers.Length;
        return " " + (char)('a' + lettered / 26) + (char)('a' + lettered % 26);
    }
}
