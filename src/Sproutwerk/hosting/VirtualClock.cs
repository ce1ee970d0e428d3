using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A wall clock that only moves when told to: headless runs advance it with game time, tests set it. Its local time
/// is that of a time zone: the computer's in a headless run of the program, a fixed offset from UTC in a test.
/// </summary>
public sealed class VirtualClock : IMovableClock
{
    private readonly TimeZoneInfo zone;

    public VirtualClock(DateTime utcStart, TimeZoneInfo zone)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.zone = zone;
    }

    public VirtualClock(DateTime utcStart, TimeSpan localOffset = default) : this(utcStart, FixedZone(localOffset)) { }

    public DateTime UtcNow { get; private set; }
    public DateTime Now => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, zone), DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;

    private static TimeZoneInfo FixedZone(TimeSpan offset) =>
        offset == TimeSpan.Zero ? TimeZoneInfo.Utc : TimeZoneInfo.CreateCustomTimeZone($"UTC{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}", offset, "", "");
}
