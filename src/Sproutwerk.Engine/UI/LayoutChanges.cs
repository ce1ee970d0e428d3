namespace Sproutwerk.Engine;

/// <summary>
/// The parts of the tree to lay out again. Something the layout of an object and of the placed elements below it reads
/// has changed (its placement, its transform, whether it is shown, its parent): that part is laid out again at the next
/// layout step. The rest keeps its last layout, which is what laying it out again would give.
/// </summary>
internal sealed class LayoutChanges(Scene scene)
{
    private readonly List<GameObject> changed = new();

    public void Invalidate(GameObject from)
    {
        scene.Pointer.Targets.Moved();
        if (from.Transform.LayoutQueued) return;
        from.Transform.LayoutQueued = true;
        changed.Add(from);
    }

    /// <summary>Lays out the whole tree; nothing is left to lay out again.</summary>
    public void LayOutAll()
    {
        CanvasLayout.Apply(scene);
        Forget();
    }

    /// <summary>Lays out each changed part once: a part below another changed part is laid out with it.</summary>
    public void LayOutChanged()
    {
        if (changed.Count == 0) return;
        for (var i = 0; i < changed.Count; i++)
        {
            var node = changed[i];
            if (HasQueuedParent(node) || !Visibility.IsShownInHierarchy(node)) continue;
            CanvasLayout.ApplyFrom(node);
        }
        Forget();
    }

    private static bool HasQueuedParent(GameObject node)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            if (at.Transform.LayoutQueued) return true;
        }
        return false;
    }

    private void Forget()
    {
        foreach (var node in changed) node.Transform.LayoutQueued = false;
        changed.Clear();
    }
}
