namespace Sproutwerk.Engine;

/// <summary>
/// A dialog of the <see cref="DialogLayer"/>: while it is open it lies over everything under it, and its full-window
/// backdrop takes every pointer event there, so nothing under it can be tapped, dragged or scrolled. Its close button
/// and Escape ask it to close; without a handler of <see cref="CloseRequested"/> it simply closes.
/// </summary>
public sealed class Dialog : Component
{
    /// <summary>The player asked to close the dialog; a handler decides what closing means (and closes it).</summary>
    public event Action? CloseRequested;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Shows the dialog above every other open one.</summary>
    public void Open()
    {
        GameObject.SetAsLastSibling();
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    public void RequestClose()
    {
        if (CloseRequested != null) CloseRequested();
        else Close();
    }
}
