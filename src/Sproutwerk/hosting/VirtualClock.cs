using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A wall clock that only moves when told to: headless runs advance it with game time, tests set it.</summary>
public sealed class VirtualClock : IMovableClock
{
    private readonly TimeSpan localOffset;

    public VirtualClock(DateTime utcStart, TimeSpan localOffset = default)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.localOffset = localOffset;
    }

    public DateTime UtcNow { get; private set; }
    public DateTime Now => DateTime.SpecifyKind(UtcNow + localOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;
}
