namespace Sproutwerk.Engine;

/// <summary>Something attached to a scene object: a behaviour, a graphic, a body, a trigger area.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public string Name => GameObject.Name;

    internal void Attach(GameObject owner) => gameObject = owner;

    internal bool IsAttached => gameObject != null;

    /// <summary>Finds a component of a type on this component's object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
