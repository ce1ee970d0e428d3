using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A wall clock that scripted input can move forward, to act out time spent away from the game.</summary>
public interface IMovableClock : IClock
{
    void Advance(TimeSpan by);
}

/// <summary>The machine's clock, plus whatever time scripted absences added.</summary>
public sealed class OffsetSystemClock : IMovableClock
{
    private TimeSpan offset;

    public DateTime UtcNow => DateTime.UtcNow + offset;
    public DateTime Now => DateTime.Now + offset;

    public void Advance(TimeSpan by) => offset += by;
}
