using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Shows what the pointer would press: the pointer becomes a hand over anything pressable, and that thing is drawn
/// a shade lighter (<see cref="SceneDrawList"/>). Nothing is shown while the pointer is outside the window.
/// </summary>
public sealed class PointerHover
{
    private MouseCursor cursor = MouseCursor.Default;

    /// <summary>What lies under the pointer and can be pressed, as of the last <see cref="Follow"/>.</summary>
    public GameObject? Pressable { get; private set; }

    public void Follow(Scene scene)
    {
        Pressable = Raylib.IsCursorOnScreen() ? scene.Pointer.PressableUnderPointer() : null;
        var wanted = Pressable != null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted == cursor) return;
        cursor = wanted;
        Raylib.SetMouseCursor(wanted);
    }
}
