using System.Numerics;
using Raylib_cs;
using Sproutwerk.Desktop.Glfw;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Turns the mouse into the scene's pointer events, in canvas units: every press, release and turn of the wheel the
/// window had, in order, where the window gives them one by one (<see cref="MouseEvents"/>); else what the mouse's
/// state says once a frame.
/// </summary>
public sealed class WindowPointerInput
{
    private Vector2 lastPosition = new(float.NaN);

    public void Feed(Scene scene)
    {
        KeepPointerInWindowUnits();
        if (MouseEvents.Listening) FeedEvents(scene);
        else FeedState(scene);
        var at = scene.Camera.ScreenToCanvas(Raylib.GetMousePosition());
        if (at != lastPosition) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, at));
        lastPosition = at;
    }

    /// <summary>
    /// The pointer in the window's units, whatever the screen's density: Raylib scales the mouse once when a high-density
    /// window opens and not again when the window is resized, so the scale is set anew from what the window has now.
    /// </summary>
    private static void KeepPointerInWindowUnits()
    {
        var (units, pixels) = (Raylib.GetScreenWidth(), Raylib.GetRenderWidth());
        var (unitsHigh, pixelsHigh) = (Raylib.GetScreenHeight(), Raylib.GetRenderHeight());
        if (pixels > 0 && pixelsHigh > 0) Raylib.SetMouseScale(units / (float)pixels, unitsHigh / (float)pixelsHigh);
    }

    private void FeedEvents(Scene scene)
    {
        while (MouseEvents.TryTake(out var mouse))
        {
            var at = scene.Camera.ScreenToCanvas(mouse.At);
            var kind = mouse.Kind switch
            {
                MouseEventKind.Press => PointerEventKind.Down,
                MouseEventKind.Release => PointerEventKind.Up,
                _ => PointerEventKind.Scroll,
            };
            scene.Pointer.Enqueue(new PointerInput(kind, at, mouse.Wheel));
            lastPosition = at;
        }
    }

    private static void FeedState(Scene scene)
    {
        var at = scene.Camera.ScreenToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Scroll, at, wheel));
    }
}
