namespace Sproutwerk.Engine;

/// <summary>
/// The layer the dialogs open in, above what they cover. The open dialogs are its active children; the last of them is
/// the top one, the one Escape closes (Escape never quits).
/// </summary>
public sealed class DialogLayer : Behaviour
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

    protected internal override void OnEnable() => Scene.Keyboard.UnhandledKey += CloseOnEscape;

    protected internal override void OnDisable() => Scene.Keyboard.UnhandledKey -= CloseOnEscape;

    private void CloseOnEscape(KeyInput input)
    {
        if (input.Key == Key.Escape) CloseTop();
    }
}
