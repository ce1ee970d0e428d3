using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A moment as the player reads it: in the computer's local time, "23 Dec 2026 14:05". A stored time may lie at an end
/// of the calendar (a hand-made save last played at the largest date, seen east of UTC): moving it by the computer's
/// offset stops at the calendar's first or last moment.
/// </summary>
public static class LocalTime
{
    /// <summary>A stored time as the player reads it: one of local kind as it is, any other taken as UTC.</summary>
    public static string Text(DateTime stored, IClock clock) =>
        (stored.Kind == DateTimeKind.Local ? stored : Moved(stored, Offset(clock))).ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// A stored time in UTC, as the game writes it. A hand-made or foreign save may hold a local time, turned into UTC
    /// by the computer's offset from UTC now, or a time of no stated kind, which is taken as UTC.
    /// </summary>
    public static DateTime Utc(DateTime stored, IClock clock) =>
        DateTime.SpecifyKind(stored.Kind == DateTimeKind.Local ? Moved(stored, -Offset(clock)) : stored, DateTimeKind.Utc);

    /// <summary>
    /// How far the local time is ahead of UTC, in whole minutes: the two readings of a real clock are a moment apart,
    /// which would otherwise put 08:30 at 08:29.
    /// </summary>
    public static TimeSpan Offset(IClock clock) => TimeSpan.FromMinutes(Math.Round((clock.Now - clock.UtcNow).TotalMinutes));

    private static DateTime Moved(DateTime time, TimeSpan by) =>
        new(Math.Clamp(time.Ticks + by.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), time.Kind);
}
