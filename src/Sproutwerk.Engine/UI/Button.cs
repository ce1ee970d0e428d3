namespace Sproutwerk.Engine;

/// <summary>Raises <see cref="Clicked"/> when the pointer is pressed and released on it without dragging.</summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (Interactable) Clicked?.Invoke();
    }
}
