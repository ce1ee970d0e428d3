using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests;

/// <summary>A canvas to put input controls on, with the pointer and the keyboard driven the way the host drives them.</summary>
internal sealed class ControlScene
{
    public readonly Scene Scene = TestScenes.Empty();
    public readonly GameObject Canvas;

    public ControlScene()
    {
        Scene.Camera.CanvasSize = new Vector2(800, 1422);
        Canvas = Scene.CreateObject("Canvas");
        Canvas.AddComponent(new Canvas { ReferenceSize = Scene.Camera.CanvasSize });
        Canvas.AddComponent(new RectPlacement().Fill());
    }

    /// <summary>An element centred at a point of its parent's top-left corner.</summary>
    public GameObject Place(string name, Vector2 centre, Vector2 size, GameObject? parent = null) =>
        UiBuilder.Element(Scene, name, parent ?? Canvas, Vector2.Zero, centre, size);

    public void Begin() => Scene.Begin();

    public void Step() => Scene.Step(1f / 60f);

    public void Tap(GameObject target) => Tap(SceneObjects.PlaceOnScreen(target));

    public void Tap(Vector2 at)
    {
        Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
        Step();
    }

    /// <summary>Presses, moves in a few steps, releases; one frame.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, from));
        for (var step = 1; step <= 4; step++) Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, Vector2.Lerp(from, to, step / 4f)));
        Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, to));
        Step();
    }

    /// <summary>Types keys written as text with editing keys in angle brackets, "ab&lt;Left&gt;c"; one frame.</summary>
    public void Keys(string keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            var close = keys[i] == '<' ? keys.IndexOf('>', i) : -1;
            if (close < 0)
            {
                Scene.Keyboard.Enqueue(KeyInput.Typed(keys[i]));
                continue;
            }
            Scene.Keyboard.Enqueue(KeyInput.Pressed(Enum.Parse<Key>(keys[(i + 1)..close])));
            i = close;
        }
        Step();
    }
}
