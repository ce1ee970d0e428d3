namespace Sproutwerk;

/// <summary>
/// Whether the main screen's gentle motion plays: the drifting clouds, the swaying tree, the coin's glint. On by
/// default; switching it off (for a player who wants a still screen) stops all of it, switching it on starts it again.
/// One per run.
/// </summary>
public sealed class GentleMotion
{
    public bool Playing { get; set; } = true;

    /// <summary>The switch of the current run.</summary>
    public static GentleMotion OfRun => GameRuntime.State.Shared<GentleMotion>();
}
