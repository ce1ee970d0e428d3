using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A moment as the player reads it: in the computer's local time, "23 Dec 2026 14:05".</summary>
public static class LocalTime
{
    public static string Text(DateTime utc, IClock clock) => (utc + Offset(clock)).ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// How far the local time is ahead of UTC, in whole minutes: the two readings of a real clock are a moment apart,
    /// which would otherwise put 08:30 at 08:29.
    /// </summary>
    public static TimeSpan Offset(IClock clock) => TimeSpan.FromMinutes(Math.Round((clock.Now - clock.UtcNow).TotalMinutes));
}
