using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Tells whether today is a new day for something the game gives once a day (the daily bonus, the tasks): only a day
/// later than the one it was last given on is. A date that went back (a time service or a clock that is wrong, or
/// was set back) gives nothing until the stored day has passed, and is logged once. A stored day that names no day
/// of the calendar (a save from a time service that did not write two digits for the day and the month) can only be
/// told apart from today, so any other day is new.
/// </summary>
/// <param name="given">What happened on the stored day, for the log: "the daily bonus was last claimed".</param>
public sealed class NewDayCheck(string given)
{
    private (int Today, int LastDay) toldBack;

    /// <summary>Whether the day of date number <paramref name="today"/> (not 0) is later than that of <paramref name="lastDay"/> (0: never).</summary>
    public bool IsNewDay(int today, int lastDay, ILog log)
    {
        if (today == lastDay) return false;
        if (DateNumber.DayOf(today) is not { } day || DateNumber.DayOf(lastDay) is not { } last) return true;
        if (day > last) return true;
        if (toldBack != (today, lastDay))
        {
            toldBack = (today, lastDay);
            log.Warning($"The date went back to {DateNumber.Text(day)}, before the day {given} ({DateNumber.Text(last)}): nothing more until a later day.");
        }
        return false;
    }
}
