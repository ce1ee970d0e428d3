using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The common base of the game's behaviours, with the hooks that run after a save was loaded or reset.</summary>
public abstract class Persistable : Behaviour
{
    public virtual void PostLoadAction() { }

    public virtual void PostResetAction() { }
}
