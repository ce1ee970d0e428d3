using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// Works out every placed element's rectangle from its parent's, top down, and puts the element's transform at its
/// pivot. Elements without a placement keep their own position; placed children of such an element are laid out in
/// an empty rectangle at its position. Elements that are not shown (<see cref="Visibility.IsShown"/>) are skipped:
/// nothing of them is drawn or hit, and they are laid out again in the frame they come back. The scene lays out the
/// whole tree when it begins, and after that, at the end of each frame, only the parts in which something the layout
/// reads has changed (<see cref="LayoutChanges"/>).
/// </summary>
internal static class CanvasLayout
{
    /// <summary>Lays out the whole tree.</summary>
    public static void Apply(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (Visibility.IsShown(roots[i])) LayOutRoot(roots[i]);
        }
        scene.Pointer.Targets.Moved();
    }

    /// <summary>Lays out a shown object and everything below it, in the rectangle its parent was last laid out in.</summary>
    public static void ApplyFrom(GameObject node)
    {
        if (node.Parent is not { } parent) LayOutRoot(node);
        else
        {
            var (area, pivot) = ChildArea(parent);
            LayOutChild(node, area, pivot);
        }
        node.Scene.Pointer.Targets.Moved();
    }

    private static void LayOutRoot(GameObject root)
    {
        var canvas = root.GetComponent<Canvas>();
        var rect = canvas != null ? CanvasRect(canvas) : PointRect(root.Transform.Position);
        var pivot = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
        if (root.Transform.Placement is { } placement)
        {
            placement.Rect = rect;
            pivot = rect.Min + placement.Pivot * rect.Size;
            root.Transform.SetLayoutPosition(new Vector3(pivot, root.Transform.LocalPosition.Z));
        }
        LayOutChildren(root, rect, pivot);
    }

    /// <summary>
    /// Lays out the shown children in their parent's rectangle. Positions are measured from the parent's pivot in the
    /// layout's own units, before any scale: a scaled canvas scales its whole tree about its own pivot.
    /// </summary>
    private static void LayOutChildren(GameObject parent, Rect parentRect, Vector2 parentPivot)
    {
        var children = parent.Children;
        if (children.Count == 0) return;
        for (var i = 0; i < children.Count; i++)
        {
            if (Visibility.IsShown(children[i])) LayOutChild(children[i], parentRect, parentPivot);
        }
    }

    private static void LayOutChild(GameObject child, Rect parentRect, Vector2 parentPivot)
    {
        var transform = child.Transform;
        Rect childRect;
        Vector2 pivotAt;
        if (transform.Placement is { } placement)
        {
            childRect = placement.Place(parentRect);
            placement.Rect = childRect;
            pivotAt = childRect.Min + placement.Pivot * childRect.Size;
            transform.SetLayoutPosition(new Vector3(pivotAt.X - parentPivot.X, pivotAt.Y - parentPivot.Y, transform.LocalPosition.Z));
        }
        else
        {
            // Unplaced: it stands where its own position puts it, measured in the layout's units from its parent's pivot.
            pivotAt = parentPivot + new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y);
            childRect = PointRect(pivotAt);
        }
        LayOutChildren(child, childRect, pivotAt);
    }

    /// <summary>
    /// The anchored position that puts a placed element's pivot at a position relative to its parent. It is measured
    /// against the parent as the last layout pass left it, so it holds whether or not the element itself was laid out
    /// since: a hidden element is not.
    /// </summary>
    internal static Vector2 AnchoredPositionFor(RectPlacement placement, GameObject parent, Vector2 localPosition)
    {
        var (area, pivot) = ChildArea(parent);
        return pivot + localPosition - placement.AnchorPoint(area);
    }

    /// <summary>The rectangle a parent's placed children were laid out in at the last pass, and where its pivot was.</summary>
    private static (Rect Area, Vector2 Pivot) ChildArea(GameObject parent)
    {
        var at = parent.Transform.Position;
        if (parent.Transform.Placement is { } placement) return (placement.Rect, placement.Rect.Min + placement.Pivot * placement.Rect.Size);
        if (parent.Parent == null && parent.GetComponent<Canvas>() is { } canvas) return (CanvasRect(canvas), new Vector2(at.X, at.Y));
        return (PointRect(at), new Vector2(at.X, at.Y));
    }

    private static Rect CanvasRect(Canvas canvas) => new(canvas.Offset.X, canvas.Offset.Y, canvas.ReferenceSize.X, canvas.ReferenceSize.Y);

    private static Rect PointRect(Vector2 at) => new(at.X, at.Y, 0, 0);

    private static Rect PointRect(Vector3 at) => new(at.X, at.Y, 0, 0);
}
