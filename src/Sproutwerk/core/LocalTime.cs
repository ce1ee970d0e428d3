using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A moment as the player reads it: in the computer's local time, "23 Dec 2026 14:05".</summary>
public static class LocalTime
{
    public static string Text(DateTime utc, IClock clock)
    {
        var local = utc + (clock.Now - clock.UtcNow);
        return local.ToString("d MMM yyyy HH:mm", CultureInfo.InvariantCulture);
    }
}
