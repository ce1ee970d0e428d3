using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// The root of the user interface: its reference size in canvas units, which the host scales to the window, and where
/// its rectangle starts on the camera's canvas (<see cref="Offset"/>), so that canvases can stand side by side. A scale
/// on the canvas object's transform scales everything on it about the rectangle's centre.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceSize = new(800, 1422);
    private Vector2 offset;

    /// <summary>Where the canvas's rectangle starts, before its object's scale; the origin by default.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            if (IsAttached) Scene.InvalidateLayout(GameObject);
        }
    }

    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set
        {
            if (referenceSize == value) return;
            referenceSize = value;
            if (IsAttached) Scene.InvalidateLayout(GameObject);
        }
    }
}
