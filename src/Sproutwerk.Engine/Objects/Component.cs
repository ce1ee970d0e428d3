using System.Diagnostics.CodeAnalysis;

namespace Sproutwerk.Engine;

/// <summary>
/// Something attached to a scene object: a behaviour, a graphic, a body, a trigger area. A scene's responders name a
/// component's events in text, so every component type keeps its public events in a trimmed build.
/// </summary>
/// <remarks>
/// Each kind of component does its own bookkeeping when it is added to an object and removed from it
/// (<see cref="OnAttached"/>, <see cref="OnDetached"/>), so the object and the scene know no kind by name. A kind
/// that derives from another kind calls the base hook, which does the other kind's part.
/// </remarks>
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

    /// <summary>Runs once the component is on its object's list of components: it tells its object and its scene of itself here.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>
    /// Runs once the component has left its object's list of components (a behaviour destroyed on its own, at the end
    /// of the frame, after its destroy step): it takes back what it told them. An object destroyed whole keeps its
    /// components, so a kind that must hear of that is a behaviour and hears it in its destroy step.
    /// </summary>
    protected internal virtual void OnDetached() { }
}
