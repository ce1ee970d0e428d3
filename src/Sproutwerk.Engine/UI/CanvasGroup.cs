namespace Sproutwerk.Engine;

/// <summary>
/// Shows or hides an element and everything below it without deactivating it: hidden, nothing of it is drawn or
/// hit by the pointer, but its behaviours and timed routines go on running (what a hidden tab holds keeps working).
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
            if (IsAttached) Scene.Layout.Invalidate(GameObject);
        }
    }

    /// <summary>The object's first group shows or hides it; the layout reads it.</summary>
    protected internal override void OnAttached()
    {
        GameObject.AddedGroup(this);
        Scene.Layout.Invalidate(GameObject);
    }

    internal static bool IsHidden(GameObject node) => node.Group is { Visible: false };
}
