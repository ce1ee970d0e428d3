using System.Globalization;

namespace Sproutwerk.Tests.Core;

public class NumberFormatTests
{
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

    [Theory]
    [InlineData(2_500_000_000_000f, "2.500.000.000K")]
    [InlineData(1234.4f, "1.234")]
    [InlineData(0.6f, "1")]
    [InlineData(999_999_900_000f, "999.999.930.368")]
    public void Rates_are_rounded_to_whole_numbers_and_shortened_from_a_million_millions(float value, string expected) =>
        Assert.Equal(expected, NumberFormat.ShortenedFloat(value));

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
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = saved;
        }
    }
}
