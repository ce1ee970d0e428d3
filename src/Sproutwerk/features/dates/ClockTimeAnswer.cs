using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// The answer this computer's own clock gives when no time service is configured: the local date and time in the
/// time service's form, day-month-year "/" hour:minute:second with two digits for day and month, e.g.
/// 17-05-2020/13:45:10. It is read exactly as a service's answer is.
/// </summary>
public static class ClockTimeAnswer
{
    public static string Of(DateTime localNow) => localNow.ToString("dd-MM-yyyy'/'HH:mm:ss", CultureInfo.InvariantCulture);
}
