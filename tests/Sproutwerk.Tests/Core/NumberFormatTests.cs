/*
 * Pins down the exact text that the amount and rate formats produce. Whole amounts go through
 * Full, Plain, Shortened and Total, rates through ShortenedFloat and Rate. Under the short and
 * scientific notations the whole-amount forms agree; in the game's own notation they differ in
 * grouping and in where they switch to thousands. Dots group the digits there and a comma marks
 * decimals, whatever the culture of the machine.
 */
using System.Globalization;

namespace Sproutwerk.Tests.Core;

/// <summary>The formats write an amount in the notation they are given, the game's own when none is.</summary>
public class NumberFormatTests
{
    /// <summary>
    /// Digits beyond the third are cut, not rounded: 9,999 gives 9.99 K and 999,999 stays 999 K
    /// instead of becoming 1.00 M. After T the suffixes go on with aa for 10^15 and ab for 10^18.
    /// The smallest long is included because it has no positive counterpart in the type, so simply
    /// negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, "0", "0")]
    [InlineData(999L, "999", "999")]
    [InlineData(-999L, "-999", "-999")]
    [InlineData(1000L, "1.00 K", "1.00e3")]
    [InlineData(-1500L, "-1.50 K", "-1.50e3")]
    [InlineData(9_999L, "9.99 K", "9.99e3")]
    [InlineData(10_000L, "10.0 K", "1.00e4")]
    [InlineData(999_999L, "999 K", "9.99e5")]
    [InlineData(1_000_000L, "1.00 M", "1.00e6")]
    [InlineData(1_234_567L, "1.23 M", "1.23e6")]
    [InlineData(12_345_678L, "12.3 M", "1.23e7")]
    [InlineData(123_456_789L, "123 M", "1.23e8")]
    [InlineData(4_560_000_000L, "4.56 B", "4.56e9")]
    [InlineData(7_890_000_000_000L, "7.89 T", "7.89e12")]
    [InlineData(999_999_999_999_999L, "999 T", "9.99e14")]
    [InlineData(1_000_000_000_000_000L, "1.00 aa", "1.00e15")]
    [InlineData(1_000_000_000_000_000_000L, "1.00 ab", "1.00e18")]
    [InlineData(long.MaxValue, "9.22 ab", "9.22e18")]
    [InlineData(long.MinValue, "-9.22 ab", "-9.22e18")]
    public void Short_and_scientific_keep_three_digits_with_the_rest_dropped_and_write_every_form_alike(long value, string shortText, string scientific)
    {
        Assert.All(EveryForm(value, NumberNotation.Short), text => Assert.Equal(shortText, text));
        Assert.All(EveryForm(value, NumberNotation.Scientific), text => Assert.Equal(scientific, text));
    }

    /// <summary>
    /// The threshold and the grouping and thousands flags differ between these calls on purpose:
    /// under the short and scientific notations they must have no effect.
    /// </summary>
    private static string[] EveryForm(long value, NumberNotation notation) =>
        [NumberFormat.Full(value, notation), NumberFormat.Plain(value, notation), NumberFormat.Shortened(value, 99_000, notation), NumberFormat.Total(value, true, true, notation), NumberFormat.Total(value, false, false, notation)];

    /// <summary>
    /// The suffixes move on one letter per factor of a thousand, so af is 10^30 and ah is 10^36;
    /// 3.4e38, near the top of the float range, becomes 340 ah.
    /// </summary>
    [Theory]
    [InlineData(0.6f, NumberNotation.Short, "1")]
    [InlineData(1234.4f, NumberNotation.Short, "1.23 K")]
    [InlineData(2.5e12f, NumberNotation.Short, "2.50 T")]
    [InlineData(1e30f, NumberNotation.Short, "1.00 af")]
    [InlineData(3.4e38f, NumberNotation.Short, "340 ah")]
    [InlineData(1234.4f, NumberNotation.Scientific, "1.23e3")]
    [InlineData(2.5e12f, NumberNotation.Scientific, "2.50e12")]
    public void Rates_take_the_notation_too(float value, NumberNotation notation, string expected)
    {
        Assert.Equal(expected, NumberFormat.ShortenedFloat(value, notation));
    }

    /// <summary>
    /// The threshold itself already counts as long: 98,999 is written whole and 99,000 as 99K.
    /// Thousands are cut, so 1,999,999,999,999 ends in 999K and is not rounded up. The comparison
    /// uses the signed value, so a negative amount stays whole however large it is.
    /// </summary>
    [Theory]
    [InlineData(0, 990_000_000_000_000, "0")]
    [InlineData(-1500, 990_000_000_000_000, "-1.500")]
    [InlineData(1234567, 990_000_000_000_000, "1.234.567")]
    [InlineData(989_999_999_999_999, 990_000_000_000_000, "989.999.999.999.999")]
    [InlineData(990_000_000_000_000, 990_000_000_000_000, "990.000.000.000K")]
    [InlineData(1_999_999_999_999, 1_000_000_000_000, "1.999.999.999K")]
    [InlineData(8_999_999_999, 9_000_000_000, "8.999.999.999")]
    [InlineData(9_000_000_000, 9_000_000_000, "9.000.000K")]
    [InlineData(98_999, 99_000, "98.999")]
    [InlineData(99_000, 99_000, "99K")]
    [InlineData(150_499, 99_000, "150K")]
    [InlineData(long.MinValue, 99_000, "-9.223.372.036.854.775.808")]
    [InlineData(long.MaxValue, 99_000, "9.223.372.036.854.775K")]
    public void Amounts_below_the_threshold_are_whole_above_it_whole_thousands(long value, long threshold, string expected) =>
        Assert.Equal(expected, NumberFormat.Shortened(value, threshold));

    /// <summary>
    /// The switch to thousands comes at 9,000,000,000,000,000 and only if the last flag allows it.
    /// Grouping is independent of it, and this form puts a space before the K, which Shortened does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1234567, false, false, "1234567")]
    [InlineData(1234567, true, false, "1.234.567")]
    [InlineData(-1234567, false, true, "-1234567")]
    [InlineData(8_999_999_999_999_999, true, true, "8.999.999.999.999.999")]
    [InlineData(9_000_000_000_000_000, true, true, "9.000.000.000.000 K")]
    [InlineData(9_000_000_000_000_000, false, true, "9000000000000 K")]
    [InlineData(9_000_000_000_000_000, true, false, "9.000.000.000.000.000")]
    public void The_total_form_groups_by_choice_and_shows_thousands_only_when_allowed(long value, bool commas, bool thousands, string expected) =>
        Assert.Equal(expected, NumberFormat.Total(value, commas, thousands));

    /// <summary>
    /// A float near 10^12 can only hold multiples of 65,536, so 999,999,900,000 is really
    /// 999,999,930,368 and is printed as such.
    /// </summary>
    [Theory]
    [InlineData(2_500_000_000_000f, "2.500.000.000K")]
    [InlineData(1234.4f, "1.234")]
    [InlineData(0.6f, "1")]
    [InlineData(999_999_900_000f, "999.999.930.368")]
    public void Rates_are_rounded_to_whole_numbers_and_shortened_from_a_million_millions(float value, string expected) =>
        Assert.Equal(expected, NumberFormat.ShortenedFloat(value));

    /// <summary>
    /// The limit of ten applies after rounding: 9.94 gives 9,9 but 9.96 rounds to 10 and loses its
    /// decimal. A decimal of zero is left out, so 0.04 is written as 0. The mark is a comma in the
    /// standard notation and a point in the others.
    /// </summary>
    [Theory]
    [InlineData(0d, NumberNotation.Standard, "0")]
    [InlineData(0.04d, NumberNotation.Standard, "0")]
    [InlineData(0.3d, NumberNotation.Standard, "0,3")]
    [InlineData(2.5d, NumberNotation.Standard, "2,5")]
    [InlineData(-2.5d, NumberNotation.Standard, "-2,5")]
    [InlineData(9.94d, NumberNotation.Standard, "9,9")]
    [InlineData(9.96d, NumberNotation.Standard, "10")]
    [InlineData(1234.4d, NumberNotation.Standard, "1.234")]
    [InlineData(2.5d, NumberNotation.Short, "2.5")]
    [InlineData(1234.4d, NumberNotation.Short, "1.23 K")]
    [InlineData(2.5d, NumberNotation.Scientific, "2.5")]
    public void Rates_below_ten_keep_one_decimal(double value, NumberNotation notation, string expected)
    {
        Assert.Equal(expected, NumberFormat.Rate(value, notation));
    }

    /// <summary>
    /// The cultures differ in how they write numbers: German groups with dots, English with commas,
    /// French with spaces, and Hindi groups by two digits after the first three.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("hi-IN")]
    [InlineData("en-US")]
    public void The_text_is_the_same_whatever_the_machine_language(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            Assert.Equal("12.345.678", NumberFormat.Full(12_345_678));
            Assert.Equal("1.234K", NumberFormat.Shortened(1_234_567, 99_000));
            Assert.Equal("1.234", NumberFormat.ShortenedFloat(1234.4f));
            Assert.Equal("-12.345.678", NumberFormat.Total(-12_345_678, true, true));
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not run
            // under a foreign culture.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = saved;
        }
    }
}
