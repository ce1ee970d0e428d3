namespace Sproutwerk.Engine;

/// <summary>
/// Shows or hides an element and everything below it without deactivating it: hidden, nothing of it is drawn or
/// hit by the pointer, but its behaviours and timed routines go on running (a hidden tab's producers keep producing).
/// </summary>
public sealed class CanvasGroup : Component
{
    public bool Visible { get; set; } = true;

    internal static bool IsHidden(GameObject node) => node.GetComponent<CanvasGroup>() is { Visible: false };
}
