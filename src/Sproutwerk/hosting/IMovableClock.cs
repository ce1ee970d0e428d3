using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A wall clock that scripted input can move forward, to act out time spent away from the game.</summary>
public interface IMovableClock : IClock
{
    void Advance(TimeSpan by);
}
