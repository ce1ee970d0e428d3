namespace Sproutwerk.Engine;

/// <summary>
/// Finding the scene's objects by name or path and its behaviours by type. Objects are indexed by name as they are
/// made, renamed and destroyed, so a look-up by name reads the few of that name instead of walking the whole tree.
/// </summary>
internal sealed class SceneLookup(SceneTree tree, BehaviourLifecycle lifecycle)
{
    private readonly NameIndex named = new();

    public void Add(GameObject node) => named.Add(node);

    public void Forget(GameObject node) => named.Remove(node);

    public void Renamed(GameObject renamed, string was)
    {
        if (named.Remove(renamed, was)) named.Add(renamed);
    }

    /// <summary>An object by name, or by a path "Parent/Child"; the first match in tree order.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var root in tree.Roots)
        {
            var start = FindByName(root, first);
            if (start == null) continue;
            if (slash < 0) return start;
            var rest = start.Find(path[(slash + 1)..]);
            if (rest != null) return rest;
        }
        return null;
    }

    /// <summary>Every object with this exact name (only those active in the hierarchy, if asked), in tree order.</summary>
    public List<GameObject> AllNamed(string name, bool activeOnly)
    {
        var found = new List<GameObject>();
        foreach (var node in named.Called(name))
        {
            if (!activeOnly || node.ActiveInHierarchy) found.Add(node);
        }
        if (found.Count > 1) found.Sort(TreeOrder.Instance);
        return found;
    }

    /// <summary>How many objects of this exact name are active in the hierarchy, and the one when there is just one; makes nothing.</summary>
    public GameObject? OnlyActiveNamed(string name, out int active)
    {
        GameObject? only = null;
        active = 0;
        foreach (var node in named.Called(name))
        {
            if (!node.ActiveInHierarchy) continue;
            only = node;
            active++;
        }
        return active == 1 ? only : null;
    }

    /// <summary>Every live behaviour of a type, those that have not joined the frame loop yet included, in creation order.</summary>
    public List<T> OfType<T>(bool includeInactive) where T : class
    {
        var found = new List<(long Index, T Item)>();
        Collect(lifecycle.Members);
        Collect(lifecycle.Joining);
        found.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return found.ConvertAll(static f => f.Item);

        void Collect(List<Behaviour> from)
        {
            foreach (var behaviour in from)
            {
                if (behaviour.Destroyed || behaviour.GameObject.IsDestroyed) continue;
                if (!includeInactive && !behaviour.GameObject.ActiveInHierarchy) continue;
                if (behaviour is T match) found.Add((behaviour.CreationIndex, match));
            }
        }
    }

    private static GameObject? FindByName(GameObject node, string name)
    {
        if (node.Name == name) return node;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i], name);
            if (found != null) return found;
        }
        return null;
    }
}
