using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>What a pointer handler is told. One instance is reused for every event, so copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer, if any.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>Set while the pointer moved far enough after pressing to count as a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>
    /// Whether a drag waits for the pointer to move the router's threshold. On by every press; a pointer-down handler
    /// turns it off to have every move after the press be a drag (a slider follows the pointer at once).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData pointer); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData pointer); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData pointer); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData pointer); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData pointer); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData pointer); }
public interface IDragHandler { void OnDrag(PointerEventData pointer); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData pointer); }
public interface IScrollHandler { void OnScroll(PointerEventData pointer); }
