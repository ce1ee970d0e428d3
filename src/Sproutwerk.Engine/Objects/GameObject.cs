using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>A node of the scene tree: a name, a tag, an active flag, a transform, children and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Marked for destruction at the end of this frame, or destroyed already.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Part of a canvas's user interface (positions in canvas units) rather than of the world (world units).</summary>
    public bool IsOnCanvas
    {
        get
        {
            var root = this;
            while (root.Parent != null) root = root.Parent;
            return root.GetComponent<Canvas>() != null;
        }
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
            {
                if (!node.activeSelf || node.IsDestroyed) return false;
            }
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy) Scene.OnActiveInHierarchyChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is RectPlacement placement) Transform.Placement = placement;
        if (component is Behaviour behaviour) Scene.Register(behaviour);
        if (component is Body2D body) Scene.AddBody(body);
        if (component is TriggerArea2D trigger) Scene.AddTrigger(trigger);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>The first component of a type, or of a kind of it, found on this object; none when there is none.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    /// <summary>
    /// Calls the operation named <paramref name="message"/> that takes no argument on every behaviour of this object,
    /// in the order they were added. A behaviour without such an operation is passed over; an inactive object
    /// receives nothing.
    /// </summary>
    public void SendMessage(string message)
    {
        if (!ActiveInHierarchy) return;
        var receivers = components.ToArray();
        foreach (var component in receivers)
        {
            if (component is not Behaviour { Destroyed: false } behaviour) continue;
            MessageReceivers.For(behaviour.GetType(), message)?.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) into.Add(match);
        }
    }

    /// <summary>The first component of the type on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of the type on this object or anywhere below it, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A child by name, or by a path "Child/Grandchild".</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part) { next = child; break; }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    public void SetParent(GameObject? parent)
    {
        if (parent == Parent) return;
        for (var node = parent; node != null; node = node.Parent)
        {
            if (node == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        }
        var wasActive = ActiveInHierarchy;
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Scene.AddRoot(this);
        if (wasActive != ActiveInHierarchy) Scene.OnActiveInHierarchyChanged(this);
    }

    /// <summary>Moves the object to the end of its parent's children (or of the roots): drawn over its siblings and hit before them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Add(this);
        }
        else
        {
            Scene.RemoveRoot(this);
            Scene.AddRoot(this);
        }
    }

    internal void DetachFromParent()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    internal void AttachTo(GameObject? parent)
    {
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Scene.AddRoot(this);
    }

    public override string ToString() => Name;
}
