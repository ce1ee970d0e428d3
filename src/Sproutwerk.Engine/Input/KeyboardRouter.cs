namespace Sproutwerk.Engine;

/// <summary>
/// Delivers the host's keyboard input in order at a fixed point of the frame, right after the pointer's: to the
/// focused text field, and whatever no field takes (Escape while nothing is being typed, above all) to
/// <see cref="UnhandledKey"/>. It keeps the focus too: one field at most, which loses it to a press elsewhere, and
/// when it is no longer shown or active.
/// </summary>
public sealed class KeyboardRouter
{
    private readonly Queue<KeyInput> pending = new();

    internal KeyboardRouter() { }

    /// <summary>The text field that typing goes to, if any.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>A key or character that no focused field took.</summary>
    public event Action<KeyInput>? UnhandledKey;

    /// <summary>Queues an event; queued events are delivered in order in the next frame, after the pointer's.</summary>
    public void Enqueue(KeyInput input) => pending.Enqueue(input);

    internal void Process()
    {
        if (Focused is { } field && !(field.IsActiveAndEnabled && Visibility.IsShownInHierarchy(field.GameObject))) Focus(null);
        while (pending.TryDequeue(out var input))
        {
            if (Focused != null && Focused.TakeKey(input)) continue;
            UnhandledKey?.Invoke(input);
        }
    }

    internal void Focus(TextField? field)
    {
        if (Focused == field) return;
        var leaving = Focused;
        Focused = field;
        leaving?.OnFocusChanged();
        field?.OnFocusChanged();
    }

    /// <summary>A press anywhere but on the focused field or what lies on it takes the focus away.</summary>
    internal void PointerPressedOn(GameObject? pressed)
    {
        if (Focused == null) return;
        for (var node = pressed; node != null; node = node.Parent)
        {
            if (node == Focused.GameObject) return;
        }
        Focus(null);
    }
}
