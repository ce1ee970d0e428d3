namespace Sproutwerk.Engine;

/// <summary>
/// Raises <see cref="Clicked"/> when the pointer is pressed and released on it without dragging, and
/// <see cref="Pressed"/> and <see cref="Released"/> for the press itself (for press feedback).
/// </summary>
public sealed class Button : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (Interactable) Clicked?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        if (Interactable) Pressed?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => Released?.Invoke();
}
