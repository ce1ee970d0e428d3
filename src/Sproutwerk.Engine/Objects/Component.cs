using System.Diagnostics.CodeAnalysis;

namespace Sproutwerk.Engine;

/// <summary>
/// Something attached to a scene object: a behaviour, a graphic, a body, a trigger area. A scene's responders name a
/// component's events in text, so every component type keeps its public events in a trimmed build.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicEvents)]
public abstract class Component
{
    private GameObject? gameObject;

    // The refusal is made apart, so that the runtime can inline this getter, which every frame asks thousands of times.
    public GameObject GameObject => gameObject ?? NotAttached();
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public string Name => GameObject.Name;

    [DoesNotReturn]
    private GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    internal void Attach(GameObject owner) => gameObject = owner;

    internal bool IsAttached => gameObject != null;

    /// <summary>Finds a component of a type on this component's object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
