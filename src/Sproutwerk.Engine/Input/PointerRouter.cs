using System.Numerics;

namespace Sproutwerk.Engine;

public enum PointerEventKind { Move, Down, Up, Scroll }

/// <summary>A raw pointer event from the host, in canvas units.</summary>
public readonly record struct PointerInput(PointerEventKind Kind, Vector2 Position, float ScrollDelta = 0f);

/// <summary>
/// Turns the host's raw pointer events into handler calls. The object hit is the top-most visual that takes the
/// pointer where it is drawn (<see cref="Visibility"/>); each event goes to the nearest handler of its kind on that
/// object or its parents. A click goes only to the handler that received the press, and never after a drag; drag
/// begins after the pointer moved <see cref="DragThreshold"/> canvas units from where it went down (or at once, for
/// a handler that asks so). A press away from the focused text field takes its focus.
/// </summary>
public sealed class PointerRouter
{
    private readonly Scene scene;
    private readonly Queue<PointerInput> pending = new();
    private readonly PointerEventData data = new();
    private IPointerEnterHandler? hoveredHandler;
    private IPointerDownHandler? downHandler;
    private IPointerUpHandler? upHandler;
    private IPointerClickHandler? clickCandidate;
    private IDragHandler? dragHandler;
    private GameObject? pressedObject;
    private bool pressed;

    internal PointerRouter(Scene scene)
    {
        this.scene = scene;
        Targets = new PointerTargets(scene);
    }

    /// <summary>What may take the pointer, in hit order; the tree tells it when that changes.</summary>
    internal PointerTargets Targets { get; }

    public float DragThreshold { get; set; } = 12f;

    /// <summary>The pointer's last known place in canvas units.</summary>
    public Vector2 Position => data.Position;

    /// <summary>The pointer's last known place in screen pixels.</summary>
    public Vector2 ScreenPosition => scene.Camera.CanvasToScreen(data.Position);

    /// <summary>A turn of the wheel over something that does not scroll (its handler may scroll what it stands for).</summary>
    public event Action<PointerEventData>? UnhandledScroll;

    /// <summary>Queues an event; queued events are delivered in order at the start of the next frame.</summary>
    public void Enqueue(PointerInput input) => pending.Enqueue(input);

    internal void Process()
    {
        while (pending.TryDequeue(out var input))
        {
            switch (input.Kind)
            {
                case PointerEventKind.Move: Move(input.Position); break;
                case PointerEventKind.Down: Move(input.Position); Press(); break;
                case PointerEventKind.Up: Move(input.Position); Release(); break;
                case PointerEventKind.Scroll: Move(input.Position); Scroll(input.ScrollDelta); break;
            }
        }
    }

    /// <summary>
    /// What a press at the pointer's place would press: the object of the nearest handler of a click or a press on the
    /// top-most object there (a button that is not interactable presses nothing); none over anything else.
    /// </summary>
    public GameObject? PressableUnderPointer()
    {
        for (var node = HitTest(data.Position); node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not (IPointerClickHandler or IPointerDownHandler) || components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
                return components[i] is Button { Interactable: false } ? null : node;
            }
        }
        return null;
    }

    /// <summary>The top-most object under a point whose visual takes the pointer.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        var hit = Targets.TopMostAt(point);
#if DEBUG
        // A debug build (the tests') checks the kept list against a walk of the tree on every hit test.
        var walked = Visibility.TopMostAt(scene, point);
        if (hit != walked) throw new InvalidOperationException($"The pointer's kept targets hit '{hit?.Name}' at {point} where the tree has '{walked?.Name}'.");
#endif
        return hit;
    }

    private void Move(Vector2 position)
    {
        var previous = data.Position;
        data.Position = position;
        data.Hovered = HitTest(position);
        UpdateHover();
        if (!pressed || pressedObject == null) return;
        var dragFrom = data.UseDragThreshold ? DragThreshold : float.Epsilon;
        if (!data.Dragging && Vector2.Distance(position, data.PressPosition) >= dragFrom) BeginDrag();
        if (data.Dragging && dragHandler != null && position != previous)
        {
            data.Delta = position - previous;
            dragHandler.OnDrag(data);
        }
    }

    private void UpdateHover()
    {
        var handler = FindHandler<IPointerEnterHandler>(data.Hovered);
        if (handler == hoveredHandler) return;
        var left = hoveredHandler;
        hoveredHandler = handler;
        if (left is Component { GameObject.IsDestroyed: false }) FindOn<IPointerExitHandler>(left)?.OnPointerExit(data);
        handler?.OnPointerEnter(data);
    }

    private void Press()
    {
        if (pressed) Release();
        pressed = true;
        data.PressPosition = data.Position;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.Delta = Vector2.Zero;
        pressedObject = data.Hovered;
        scene.Keyboard.PointerPressedOn(pressedObject);
        downHandler = FindHandler<IPointerDownHandler>(pressedObject);
        upHandler = FindHandler<IPointerUpHandler>(pressedObject);
        clickCandidate = FindHandler<IPointerClickHandler>(pressedObject);
        dragHandler = null;
        downHandler?.OnPointerDown(data);
    }

    private void Release()
    {
        if (!pressed) return;
        pressed = false;
        if (IsAlive(upHandler)) upHandler!.OnPointerUp(data);
        if (data.Dragging)
        {
            if (dragHandler is Component dragComponent && IsAlive(dragHandler)) FindOn<IEndDragHandler>(dragComponent)?.OnEndDrag(data);
        }
        else if (clickCandidate != null && clickCandidate == FindHandler<IPointerClickHandler>(data.Hovered) && IsAlive(clickCandidate))
        {
            clickCandidate.OnPointerClick(data);
        }
        data.Dragging = false;
        pressedObject = null;
        downHandler = null;
        upHandler = null;
        clickCandidate = null;
        dragHandler = null;
    }

    private void BeginDrag()
    {
        data.Dragging = true;
        dragHandler = FindHandler<IDragHandler>(pressedObject);
        if (dragHandler is Component dragComponent) FindOn<IBeginDragHandler>(dragComponent)?.OnBeginDrag(data);
    }

    private void Scroll(float delta)
    {
        data.ScrollDelta = delta;
        if (FindHandler<IScrollHandler>(data.Hovered) is { } handler) handler.OnScroll(data);
        else UnhandledScroll?.Invoke(data);
        data.ScrollDelta = 0f;
    }

    private static bool IsAlive(object? handler) => handler is Component { GameObject.IsDestroyed: false } component && component.GameObject.ActiveInHierarchy;

    /// <summary>The nearest component of a handler kind on the object or its parents.</summary>
    private static T? FindHandler<T>(GameObject? from) where T : class
    {
        for (var node = from; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && (components[i] is not Behaviour behaviour || behaviour.IsActiveAndEnabled)) return handler;
            }
        }
        return null;
    }

    /// <summary>A handler of another kind on the same object as a handler found before.</summary>
    private static T? FindOn<T>(object handler) where T : class => handler is Component component ? FindHandler<T>(component.GameObject) : null;
}
