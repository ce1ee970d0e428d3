using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// Works out every placed element's rectangle from its parent's, top down, and puts the element's transform at its
/// pivot. Elements without a placement keep their own position; placed children of such an element are laid out in
/// an empty rectangle at its position. Elements that are not shown (<see cref="Visibility.IsShown"/>) are skipped:
/// nothing of them is drawn or hit, and they are laid out again in the frame they come back.
/// </summary>
internal static class CanvasLayout
{
    public static void Apply(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!Visibility.IsShown(root)) continue;
            var canvas = root.GetComponent<Canvas>();
            var rect = canvas != null ? CanvasRect(canvas) : PointRect(root.Transform.Position);
            if (root.Transform.Placement is { } placement)
            {
                placement.Rect = rect;
                root.Transform.SetLayoutPosition(new Vector3(rect.Min + placement.Pivot * rect.Size, root.Transform.LocalPosition.Z));
            }
            LayOutChildren(root, rect);
        }
    }

    private static void LayOutChildren(GameObject parent, Rect parentRect)
    {
        var children = parent.Children;
        var parentPivot = parent.Transform.Position;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Visibility.IsShown(child)) continue;
            var transform = child.Transform;
            Rect childRect;
            if (transform.Placement is { } placement)
            {
                childRect = placement.Place(parentRect);
                placement.Rect = childRect;
                var pivotAt = childRect.Min + placement.Pivot * childRect.Size;
                transform.SetLayoutPosition(new Vector3(pivotAt.X - parentPivot.X, pivotAt.Y - parentPivot.Y, transform.LocalPosition.Z));
            }
            else
            {
                childRect = PointRect(transform.Position);
            }
            LayOutChildren(child, childRect);
        }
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

    private static Rect CanvasRect(Canvas canvas) => new(0, 0, canvas.ReferenceSize.X, canvas.ReferenceSize.Y);

    private static Rect PointRect(Vector3 at) => new(at.X, at.Y, 0, 0);
}
