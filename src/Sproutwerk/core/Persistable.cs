using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The common base of the game's behaviours, with the hooks that run after a save was loaded or reset.</summary>
public abstract class Persistable : Behaviour
{
    /// <summary>The run this behaviour plays in: its record, counters, services and shared state.</summary>
    protected GameRun Run => GameRun.Of(Scene);

    public virtual void PostLoadAction() { }

    public virtual void PostResetAction() { }
}
