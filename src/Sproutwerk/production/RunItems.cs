namespace Sproutwerk;

/// <summary>A run's items, reached from the run as its other state is.</summary>
public static class RunItems
{
    /// <summary>The run's items and their levels (<see cref="ItemLevels"/>).</summary>
    public static ItemLevels Items(this GameRun run) => ItemLevels.Of(run);
}
