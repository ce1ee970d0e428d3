using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// Maps the window's pixels to canvas units and back. The desktop host letter-boxes the canvas into the window and
/// sets the offset and scale; headless, both are the identity.
/// </summary>
public sealed class Camera
{
    public Vector2 ViewportOffset { get; set; }
    public float ViewportScale { get; set; } = 1f;

    /// <summary>Height of the screen in pixels.</summary>
    public float ScreenHeight { get; set; }

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - ViewportOffset) / ViewportScale;

    public Vector2 WorldToScreen(Vector2 world) => world * ViewportScale + ViewportOffset;
}
