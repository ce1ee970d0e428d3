using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// Places a user-interface element inside its parent's rectangle. Anchors and pivot are fractions of a rectangle
/// with (0, 0) at its top-left corner and (1, 1) at its bottom-right; the anchored position moves the pivot away from
/// the anchors; the size is added to the span between the anchors.
/// </summary>
public sealed class RectPlacement : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 size = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }
    public Vector2 Size { get => size; set => Change(ref size, value); }

    /// <summary>The rectangle the last layout pass gave this element, before its scale.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>Where the pivot lies for a given parent rectangle.</summary>
    internal Rect Place(Rect parent)
    {
        var size = (AnchorMax - AnchorMin) * parent.Size + Size;
        var min = AnchorPoint(parent) + AnchoredPosition - Pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The point between the anchors, in a parent rectangle, that the anchored position moves the pivot away from.</summary>
    internal Vector2 AnchorPoint(Rect parent) =>
        Vector2.Lerp(parent.Min + AnchorMin * parent.Size, parent.Min + AnchorMax * parent.Size, Pivot);

    /// <summary>Sets one of the values the layout reads; a placement set before it is attached is laid out at the start.</summary>
    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (IsAttached) Scene.Layout.Invalidate(GameObject);
    }

    /// <summary>The placement the layout gives the object's transform (the last one added); the tree counts placed elements.</summary>
    protected internal override void OnAttached()
    {
        if (Transform.Placement == null) GameObject.CountPlacements(1);
        Transform.Placement = this;
        Scene.Layout.Invalidate(GameObject);
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public RectPlacement Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }
}
