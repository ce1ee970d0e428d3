namespace Sproutwerk.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// What the host made this scene for (the game's run, say): the engine never looks at it, so the behaviours of a
    /// scene reach their host's state through their own scene rather than through anything shared.
    /// </summary>
    public object? Owner { get; set; }
}
