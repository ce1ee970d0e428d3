using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// A vertical list window: its <see cref="Content"/> (a placed child anchored at the top) moves up and down under
/// drag and wheel, within its bounds, and only what lies inside the window is drawn or can be hit.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectPlacement? Content { get; set; }

    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float Offset
    {
        get => Content == null ? 0f : Content.AnchoredPosition.Y * -1f;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -Math.Clamp(value, 0f, MaxOffset));
        }
    }

    /// <summary>The furthest the content can scroll: its height beyond the window's.</summary>
    public float MaxOffset => Content == null || Transform.Placement == null ? 0f : MathF.Max(0f, Content.Size.Y - Transform.Placement.Rect.Height);

    /// <summary>The object's first scroll view clips what lies below it; it is known before the view wakes.</summary>
    protected internal override void OnAttached()
    {
        GameObject.AddedWindow(this);
        base.OnAttached();
    }

    protected internal override void OnDetached()
    {
        GameObject.RemovedWindow(this);
        base.OnDetached();
    }

    public void OnBeginDrag(PointerEventData pointer) { }

    /// <summary>The list's window is as high as this many of its content's units (a zoomed list shows fewer of them).</summary>
    public float WindowHeight => Transform.Placement?.Rect.Height ?? 0f;

    /// <summary>The content follows the pointer: a move across the screen is so many of the content's own units.</summary>
    public void OnDrag(PointerEventData pointer) => Offset -= pointer.Delta.Y / Zoom;

    public void OnEndDrag(PointerEventData pointer) { }

    public void OnScroll(PointerEventData pointer) => Offset -= pointer.ScrollDelta * WheelStep;

    /// <summary>The window on the canvas, as it is drawn (zoomed with its canvas); drawing and hits below it are cut to it.</summary>
    public Rect ClipRect
    {
        get
        {
            if (Transform.Placement is not { } placement) return default;
            var size = placement.Rect.Size * Zoom;
            var at = Transform.Position;
            var min = new Vector2(at.X, at.Y) - placement.Pivot * size;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    private float Zoom => MathF.Max(float.Epsilon, MathF.Abs(Transform.LossyScale.Y));
}
