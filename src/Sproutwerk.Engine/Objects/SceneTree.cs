namespace Sproutwerk.Engine;

/// <summary>
/// The scene's top-level objects, in order: earlier roots are drawn, laid out and found before later ones, and hit
/// after them. Every other object hangs below one of them.
/// </summary>
internal sealed class SceneTree
{
    private readonly List<GameObject> roots = new();

    public List<GameObject> Roots => roots;

    public void AddRoot(GameObject root) => roots.Add(root);

    public void RemoveRoot(GameObject root) => roots.Remove(root);
}
