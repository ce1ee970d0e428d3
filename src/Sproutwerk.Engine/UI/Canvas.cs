using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>The root of the user interface: its reference size in canvas units, which the host scales to the window.</summary>
public sealed class Canvas : Component
{
    private Vector2 referenceSize = new(800, 1422);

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
