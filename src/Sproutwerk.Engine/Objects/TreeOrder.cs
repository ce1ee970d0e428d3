namespace Sproutwerk.Engine;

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
