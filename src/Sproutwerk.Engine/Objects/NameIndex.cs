namespace Sproutwerk.Engine;

/// <summary>
/// The scene's objects by name, kept as objects are made, renamed and destroyed, so that finding an object by its
/// name (as scripts and tests name them, once a command) looks at the few of that name instead of the whole tree.
/// </summary>
internal sealed class NameIndex
{
    private static readonly List<GameObject> None = new();

    private readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);

    public void Add(GameObject node)
    {
        if (!byName.TryGetValue(node.Name, out var called)) byName[node.Name] = called = new List<GameObject>(1);
        called.Add(node);
    }

    public void Remove(GameObject node) => Remove(node, node.Name);

    /// <summary>Takes the object out from under a name it had; false when it was not there (destroyed already).</summary>
    public bool Remove(GameObject node, string name)
    {
        if (!byName.TryGetValue(name, out var called) || !called.Remove(node)) return false;
        if (called.Count == 0) byName.Remove(name);
        return true;
    }

    /// <summary>The live objects of this name, in no particular order.</summary>
    public List<GameObject> Called(string name) => byName.TryGetValue(name, out var called) ? called : None;
}

/// <summary>The order of the scene tree: a parent before its children, earlier siblings (and roots) before later ones.</summary>
internal sealed class TreeOrder : IComparer<GameObject>
{
    public static readonly TreeOrder Instance = new();

    public int Compare(GameObject? x, GameObject? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        var fromX = PathFromRoot(x!);
        var fromY = PathFromRoot(y!);
        for (var i = 0; i < Math.Min(fromX.Count, fromY.Count); i++)
        {
            if (fromX[i] != fromY[i]) return fromX[i].CompareTo(fromY[i]);
        }
        return fromX.Count.CompareTo(fromY.Count);
    }

    /// <summary>The place among its siblings (a root's among the roots) of each object from the root down to this one.</summary>
    private static List<int> PathFromRoot(GameObject node)
    {
        var places = new List<int>();
        for (var at = node; at != null; at = at.Parent)
        {
            var siblings = at.Parent is { } parent ? parent.ChildList : at.Scene.Roots;
            places.Add(IndexIn(siblings, at));
        }
        places.Reverse();
        return places;
    }

    private static int IndexIn(IReadOnlyList<GameObject> siblings, GameObject node)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            if (ReferenceEquals(siblings[i], node)) return i;
        }
        return -1;
    }
}
