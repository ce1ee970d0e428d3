using System.Globalization;

namespace Sproutwerk.Server;

/// <summary>The time service's answer: the UTC date and time as day-month-year "/" hour:minute:second, e.g. 17-05-2020/13:45:10.</summary>
public static class TimeAnswer
{
    public static string Of(DateTimeOffset now) => now.UtcDateTime.ToString("dd-MM-yyyy'/'HH:mm:ss", CultureInfo.InvariantCulture);
}
