using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>Turns the mouse into the scene's pointer events, in canvas units.</summary>
public sealed class WindowPointerInput
{
    private Vector2 lastPosition = new(float.NaN);

    public void Feed(Scene scene)
    {
        var at = scene.Camera.ScreenToCanvas(Raylib.GetMousePosition());
        if (at != lastPosition) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, at));
        lastPosition = at;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Scroll, at, wheel));
    }
}
