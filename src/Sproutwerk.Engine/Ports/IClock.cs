namespace Sproutwerk.Engine;

/// <summary>The wall clock. Game time is the frame clock's; this is the date and time of the world outside.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
