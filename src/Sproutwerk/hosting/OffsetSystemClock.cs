namespace Sproutwerk;

/// <summary>The machine's clock, plus whatever time scripted absences added.</summary>
public sealed class OffsetSystemClock : IMovableClock
{
    private TimeSpan offset;

    public DateTime UtcNow => DateTime.UtcNow + offset;
    public DateTime Now => DateTime.Now + offset;

    public void Advance(TimeSpan by) => offset += by;
}
