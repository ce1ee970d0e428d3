using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// A day as one number, the way the save keeps the days the daily bonus and the tasks last paid: the day, month and
/// year digits joined, two for the day and the month and four for the year (17-05-2020 is 17052020, 05-03-2021 is
/// 5032021). The number can be read back into its day, so days can be put in order.
/// </summary>
public static class DateNumber
{
    public static int Of(DateOnly day) => day.Day * 1_000_000 + day.Month * 10_000 + day.Year;

    /// <summary>The day a number names; none for 0, or for a number that names no day of the calendar.</summary>
    public static DateOnly? DayOf(int number)
    {
        if (number <= 0) return null;
        var (day, month, year) = (number / 1_000_000, number / 10_000 % 100, number % 10_000);
        return IsDay(day, month, year) ? new DateOnly(year, month, day) : null;
    }

    /// <summary>
    /// The day a date text names: day-month-year, split at "-", further pieces ignored ("17-05-2020", "5-3-2021");
    /// none when it names no day of the calendar ("30-02-2026", "-5-12-2026", "17-05", an error page).
    /// </summary>
    public static DateOnly? Parse(string? text)
    {
        if (text?.Split('-') is not [var day, var month, var year, ..]) return null;
        return Number(day) is { } d && Number(month) is { } m && Number(year) is { } y && IsDay(d, m, y) ? new DateOnly(y, m, d) : null;
    }

    /// <summary>"17-05-2020", as the time service writes a day.</summary>
    public static string Text(DateOnly day) => day.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);

    private static bool IsDay(int day, int month, int year) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var number) ? number : null;
}
