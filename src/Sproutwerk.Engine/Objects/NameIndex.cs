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
