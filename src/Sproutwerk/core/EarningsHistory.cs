using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// What money and oxygen the player earned, by hour over the last day and by day over the last 30 days, in local
/// time. It never holds more than those 24 hours and 30 days, so its file stays small. Its text form has one line a
/// bucket, "hour 2026-12-23T14 1200 5400" or "day 2026-12-23 98000 310000"; lines it cannot read are left out.
/// </summary>
public sealed class EarningsHistory
{
    public const int Hours = 24;
    public const int Days = 30;

    private readonly SortedDictionary<DateTime, Earned> hours = new();
    private readonly SortedDictionary<DateTime, Earned> days = new();

    /// <summary>What was earned in one bucket.</summary>
    public readonly record struct Earned(long Cash, long O2)
    {
        public Earned Plus(long cash, long o2) => new(Saturating.Add(Cash, cash), Saturating.Add(O2, o2));
    }

    /// <summary>Adds earnings made at a local moment to its hour and its day, and forgets what is older than both spans.</summary>
    public void Add(DateTime localNow, long cash, long o2)
    {
        cash = Math.Max(0, cash);
        o2 = Math.Max(0, o2);
        var hour = HourOf(localNow);
        hours[hour] = hours.GetValueOrDefault(hour).Plus(cash, o2);
        days[localNow.Date] = days.GetValueOrDefault(localNow.Date).Plus(cash, o2);
        Forget(localNow);
    }

    /// <summary>The last 24 hours up to the current one, oldest first, an hour without earnings as nothing.</summary>
    public IReadOnlyList<(DateTime Start, Earned Earned)> LastHours(DateTime localNow) => Span(hours, HourOf(localNow), Hours, TimeSpan.FromHours(1));

    /// <summary>The last 30 days up to today, oldest first.</summary>
    public IReadOnlyList<(DateTime Start, Earned Earned)> LastDays(DateTime localNow) => Span(days, localNow.Date, Days, TimeSpan.FromDays(1));

    public string Write()
    {
        var text = new System.Text.StringBuilder();
        foreach (var (start, earned) in hours) text.Append("hour ").Append(start.ToString("yyyy-MM-dd'T'HH", CultureInfo.InvariantCulture)).Append(Amounts(earned)).Append('\n');
        foreach (var (start, earned) in days) text.Append("day ").Append(start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).Append(Amounts(earned)).Append('\n');
        return text.ToString();
    }

    /// <summary>The history a text holds, as of a local moment (what is older is left out); how many lines were unreadable.</summary>
    public static EarningsHistory Read(string text, DateTime localNow, out int unreadable)
    {
        var history = new EarningsHistory();
        unreadable = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            if (!history.TryReadLine(line)) unreadable++;
        }
        history.Forget(localNow);
        return history;
    }

    private bool TryReadLine(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 4 || !long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var cash)
            || !long.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var o2)) return false;
        var (table, format) = parts[0] switch
        {
            "hour" => (hours, "yyyy-MM-dd'T'HH"),
            "day" => (days, "yyyy-MM-dd"),
            _ => (null, ""),
        };
        if (table == null || !DateTime.TryParseExact(parts[1], format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)) return false;
        table[start] = table.GetValueOrDefault(start).Plus(cash, o2);
        return true;
    }

    private void Forget(DateTime localNow)
    {
        Trim(hours, HourOf(localNow).AddHours(-(Hours - 1)), HourOf(localNow));
        Trim(days, localNow.Date.AddDays(-(Days - 1)), localNow.Date);
    }

    /// <summary>Keeps the buckets from the first to the last start (a clock set back leaves none after now).</summary>
    private static void Trim(SortedDictionary<DateTime, Earned> table, DateTime first, DateTime last)
    {
        foreach (var start in table.Keys.Where(start => start < first || start > last).ToList()) table.Remove(start);
    }

    private static IReadOnlyList<(DateTime, Earned)> Span(SortedDictionary<DateTime, Earned> table, DateTime last, int count, TimeSpan step) =>
        Enumerable.Range(0, count).Select(i => last - step * (count - 1 - i)).Select(start => (start, table.GetValueOrDefault(start))).ToList();

    private static DateTime HourOf(DateTime moment) => new(moment.Year, moment.Month, moment.Day, moment.Hour, 0, 0, moment.Kind);

    private static string Amounts(Earned earned) => " " + earned.Cash.ToString(CultureInfo.InvariantCulture) + " " + earned.O2.ToString(CultureInfo.InvariantCulture);
}
