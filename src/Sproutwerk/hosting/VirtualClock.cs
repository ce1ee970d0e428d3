using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A wall clock that only moves when told to: headless runs advance it with game time, tests set it. Its local time
/// is that of a time zone (the computer's, in a headless run of the program) or a fixed offset from UTC (in a test).
/// </summary>
public sealed class VirtualClock : IMovableClock
{
    private readonly TimeZoneInfo? zone;
    private readonly TimeSpan localOffset;

    public VirtualClock(DateTime utcStart, TimeSpan localOffset = default)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.localOffset = localOffset;
    }

    public VirtualClock(DateTime utcStart, TimeZoneInfo zone) : this(utcStart) => this.zone = zone;

    public DateTime UtcNow { get; private set; }

    public DateTime Now => DateTime.SpecifyKind(zone != null ? TimeZoneInfo.ConvertTimeFromUtc(UtcNow, zone) : UtcNow + localOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;
}
