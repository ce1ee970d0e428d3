namespace Sproutwerk.Engine;

/// <summary>
/// The layer the dialogs open in, above the game and under the video and the notices. The open dialogs are its
/// active children; the last of them is the top one, the one Escape closes.
/// </summary>
public sealed class DialogLayer : Component
{
    /// <summary>The open dialog on top, or none.</summary>
    public Dialog? Top
    {
        get
        {
            var children = GameObject.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i] is { ActiveSelf: true, IsDestroyed: false } child && child.GetComponent<Dialog>() is { } dialog) return dialog;
            }
            return null;
        }
    }

    /// <summary>Asks the top dialog to close; false when none is open.</summary>
    public bool CloseTop()
    {
        if (Top is not { } top) return false;
        top.RequestClose();
        return true;
    }
}
