using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// The one rule for what is on screen, followed by the renderer, the pointer's hit test and the layout alike, so
/// that whatever takes the pointer can be hit exactly where it is drawn, and nowhere else. A walk from the roots
/// enters an object only when it is shown (active, not destroyed, not hidden by a canvas group), so nothing below
/// a hidden object is reached. The clip starts as the canvas the window shows and narrows to a scroll view's window
/// below the view. A visual is seen when it is enabled and its rectangle meets its clip (it is drawn cut to the
/// clip); it takes the pointer at a point when it is seen, is a raycast target, and the point lies inside both.
/// </summary>
public static class Visibility
{
    /// <summary>The canvas area the window shows; nothing outside it is drawn or hit.</summary>
    public static Rect ScreenClip(Scene scene) => new(0, 0, scene.Camera.CanvasSize.X, scene.Camera.CanvasSize.Y);

    /// <summary>Whether an object is shown, given that its parent is.</summary>
    public static bool IsShown(GameObject node) => node.ActiveSelf && !node.IsDestroyed && !CanvasGroup.IsHidden(node);

    /// <summary>Whether an object and every one of its parents are shown.</summary>
    public static bool IsShownInHierarchy(GameObject node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (!IsShown(at)) return false;
        }
        return true;
    }

    /// <summary>The clip for an object's children: its own clip, cut to its window if it is a scroll view.</summary>
    public static Rect ClipBelow(GameObject node, Rect clip) => node.Window is { } window ? clip.Intersect(window.ClipRect) : clip;

    /// <summary>Whether a visual of a shown object is seen under its clip.</summary>
    public static bool IsSeen(Visual visual, Rect clip) => visual.Enabled && clip.Overlaps(visual.CanvasRect);

    /// <summary>Whether a visual of a shown object takes the pointer at a point under its clip.</summary>
    public static bool TakesPointerAt(Visual visual, Rect clip, Vector2 point) =>
        MayTakePointerAt(visual, clip, point) && TakesPointerAt(visual.CanvasRect, clip, point);

    /// <summary>What <see cref="TakesPointerAt(Visual, Rect, Vector2)"/> asks before the visual's rectangle.</summary>
    internal static bool MayTakePointerAt(Visual visual, Rect clip, Vector2 point) => visual.RaycastTarget && visual.Enabled && clip.Contains(point);

    /// <summary>What <see cref="TakesPointerAt(Visual, Rect, Vector2)"/> asks of the visual's rectangle.</summary>
    internal static bool TakesPointerAt(Rect rect, Rect clip, Vector2 point) => clip.Overlaps(rect) && rect.Contains(point);

    /// <summary>Every shown object with its clip, in drawing order: parents before children, earlier siblings first.</summary>
    public static void CollectShown(Scene scene, List<ShownNode> into)
    {
        into.Clear();
        var clip = ScreenClip(scene);
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) CollectShown(roots[i], clip, into);
    }

    /// <summary>The object of the top-most visual that takes the pointer at a point: the last one drawn there.</summary>
    public static GameObject? TopMostAt(Scene scene, Vector2 point)
    {
        var clip = ScreenClip(scene);
        if (!clip.Contains(point)) return null;
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!MayTakePointer(roots[i])) continue;
            var hit = TopMostAt(roots[i], clip, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static void CollectShown(GameObject node, Rect clip, List<ShownNode> into)
    {
        if (!IsShown(node)) return;
        into.Add(new ShownNode(node, clip));
        var children = node.ChildList;
        if (children.Count == 0) return;
        var below = ClipBelow(node, clip);
        for (var i = 0; i < children.Count; i++) CollectShown(children[i], below, into);
    }

    /// <summary>How many of an object's own visuals take the pointer.</summary>
    private static int OwnPointerTargets(GameObject node)
    {
        if (node.Visuals is not { } visuals) return 0;
        var count = 0;
        for (var i = 0; i < visuals.Count; i++)
        {
            if (visuals[i].RaycastTarget) count++;
        }
        return count;
    }

    /// <summary>Whether anything at or below a shown parent's child may take the pointer: it is shown and holds a visual that may.</summary>
    private static bool MayTakePointer(GameObject node) => node.PointerTargetsBelow > 0 && IsShown(node);

    /// <summary>The top-most hit at or below an object that <see cref="MayTakePointer"/>.</summary>
    private static GameObject? TopMostAt(GameObject node, Rect clip, Vector2 point)
    {
        var children = node.ChildList;
        // A tap target's children are its popups, which take no pointer: when all the object holds is its own, none
        // of them is looked at.
        if (children.Count > 0 && node.PointerTargetsBelow > OwnPointerTargets(node))
        {
            var below = ClipBelow(node, clip);
            if (below.Contains(point))
            {
                for (var i = children.Count - 1; i >= 0; i--)
                {
                    // Most children take no pointer (labels, decorations, closed dialogs): passed by without a call.
                    var child = children[i];
                    if (!MayTakePointer(child)) continue;
                    var hit = TopMostAt(child, below, point);
                    if (hit != null) return hit;
                }
            }
        }
        if (node.Visuals is not { } visuals) return null;
        for (var i = 0; i < visuals.Count; i++)
        {
            if (TakesPointerAt(visuals[i], clip, point)) return node;
        }
        return null;
    }
}
