using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>A small factory that builds a fresh object tree, like a prefab: "copy the template at a world position under a parent".</summary>
public sealed class Template(string name, Func<Scene, GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Scene scene, Vector3 position, GameObject? parent)
    {
        return scene.Construct(() =>
        {
            var created = build(scene);
            created.SetParent(parent);
            created.Transform.WorldPoint = position;
            return created;
        });
    }
}
