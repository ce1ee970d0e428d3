using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// The root of the user interface: its reference size in canvas units, which the host scales to the window, and where
/// its rectangle starts on the camera's canvas (<see cref="Offset"/>), so that canvases can stand side by side. A scale
/// on the canvas object's transform scales everything on it about the rectangle's centre.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceSize;
    private Vector2 offset;

    /// <summary>Where the canvas's rectangle starts, before its object's scale; the origin by default.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            if (IsAttached) Scene.Layout.Invalidate(GameObject);
        }
    }

    /// <summary>The canvas's size in canvas units. Every canvas is given one, wider and higher than nothing; any other is refused.</summary>
    public required Vector2 ReferenceSize
    {
        get => referenceSize;
        set
        {
            AreaSize.Checked(value, nameof(ReferenceSize));
            if (referenceSize == value) return;
            referenceSize = value;
            if (IsAttached) Scene.Layout.Invalidate(GameObject);
        }
    }

    /// <summary>The tree below a root with a canvas is that canvas's user interface, laid out from the canvas's rectangle.</summary>
    protected internal override void OnAttached()
    {
        GameObject.AddedCanvas();
        Scene.Layout.Invalidate(GameObject);
    }
}
