namespace Sproutwerk;

/// <summary>
/// What a tap on the coin or the tree, or a caught balloon, counts towards the player's tasks. The tasks stand above
/// the taps, so they hook themselves in here (<see cref="TasksManager"/>) when the game is loaded.
/// </summary>
public static class TaskCounting
{
    public static Action<Saving, bool, bool, bool> Count { get; internal set; } = static (_, _, _, _) => { };
}
