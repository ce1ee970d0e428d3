using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>The root of the user interface: its reference size in canvas units, which the host scales to the window.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(800, 1422);
}
