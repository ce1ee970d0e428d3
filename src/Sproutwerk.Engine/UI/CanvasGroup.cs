namespace Sproutwerk.Engine;

/// <summary>
/// Shows or hides an element and everything below it without deactivating it: hidden, nothing of it is drawn or
/// hit by the pointer, but its behaviours and timed routines go on running (a hidden tab's producers keep producing).
/// </summary>
public sealed class CanvasGroup : Component
{
    private bool visible = true;

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            // Hidden elements are not laid out; shown again, they are.
            if (IsAttached) Scene.InvalidateLayout(GameObject);
        }
    }

    internal static bool IsHidden(GameObject node) => node.Group is { Visible: false };
}
