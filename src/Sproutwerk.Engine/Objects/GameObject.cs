using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>A node of the scene tree: a name, a tag, an active flag, a transform, children and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy = true;
    private bool isDestroyed;
    private string name;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        this.name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name
    {
        get => name;
        set
        {
            if (value == name) return;
            var was = name;
            name = value;
            Scene.Lookup.Renamed(this, was);
        }
    }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public GameObject? Parent
    {
        get => parentObject;
        private set
        {
            parentObject = value;
            Transform.Reshaped();
        }
    }
    private GameObject? parentObject;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list, for the engine's walks of the whole tree every frame (no interface calls).</summary>
    internal List<GameObject> ChildList => children;

    /// <summary>Marked for destruction at the end of this frame, or destroyed already.</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            RefreshActiveInHierarchy();
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>The object's first canvas group and scroll view, looked up on every walk of the tree.</summary>
    internal CanvasGroup? Group { get => group; private set { group = value; Scene.Pointer.Targets.Changed(); } }
    internal ScrollView? Window { get => window; private set { window = value; Scene.Pointer.Targets.Changed(); } }
    private CanvasGroup? group;
    private ScrollView? window;

    /// <summary>Whether the object has a canvas: the tree below a root that has one is the canvas's user interface.</summary>
    internal bool HoldsCanvas { get; private set; }

    /// <summary>The object's visuals in the order they were added; none when it has never had one.</summary>
    internal List<Visual>? Visuals { get; private set; }

    /// <summary>
    /// How many visuals that take the pointer this object and everything below it hold, shown or not: the pointer's
    /// hit test passes by a part of the tree that has none (popups, labels, decorations).
    /// </summary>
    internal int PointerTargetsBelow { get; private set; }

    /// <summary>How many placed elements this object and everything below it hold: a move of a part with none changes no layout.</summary>
    internal int PlacementsBelow { get; private set; }

    internal void CountPointerTargets(int change) => CountBelow(change, 0);

    internal void CountPlacements(int change) => CountBelow(0, change);

    /// <summary>A canvas added to the object: the tree below it is that canvas's user interface.</summary>
    internal void AddedCanvas() => HoldsCanvas = true;

    /// <summary>A visual added to the object: drawn after the ones before it, and counted when it takes the pointer.</summary>
    internal void AddedVisual(Visual visual)
    {
        (Visuals ??= new List<Visual>(1)).Add(visual);
        if (visual.RaycastTarget) CountPointerTargets(1);
    }

    /// <summary>A canvas group added to the object: the first one shows or hides it.</summary>
    internal void AddedGroup(CanvasGroup group) => Group ??= group;

    /// <summary>A scroll view added to the object: the first one clips what lies below it.</summary>
    internal void AddedWindow(ScrollView window) => Window ??= window;

    /// <summary>A scroll view taken off the object: the next one, if any, clips in its place.</summary>
    internal void RemovedWindow(ScrollView window)
    {
        if (Window == window) Window = GetComponent<ScrollView>();
    }

    private void CountBelow(int pointerTargets, int placements)
    {
        if (pointerTargets == 0 && placements == 0) return;
        if (pointerTargets != 0) Scene.Pointer.Targets.Changed();
        for (var node = this; node != null; node = node.Parent)
        {
            node.PointerTargetsBelow += pointerTargets;
            node.PlacementsBelow += placements;
        }
    }

    /// <summary>Part of a canvas's user interface (positions in canvas units) rather than of the world (world units).</summary>
    public bool IsOnCanvas
    {
        get
        {
            var root = this;
            while (root.Parent != null) root = root.Parent;
            return root.HoldsCanvas;
        }
    }

    /// <summary>Active, not destroyed, and so is every parent. Kept up to date as those change, since every frame asks it of every behaviour.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    private void RefreshActiveInHierarchy()
    {
        if (PointerTargetsBelow > 0) Scene.Pointer.Targets.Changed();
        var now = activeSelf && !isDestroyed && (Parent == null || Parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (var i = 0; i < children.Count; i++) children[i].RefreshActiveInHierarchy();
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        RefreshActiveInHierarchy();
        Transform.InvalidateLayoutBelow();
        if (wasActive != ActiveInHierarchy) Scene.Lifecycle.OnActiveInHierarchyChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component; the component then does its own bookkeeping (<see cref="Component.OnAttached"/>).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        component.OnDetached();
    }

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
            behaviour.ReceiverOf(message)?.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, null, null);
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
        Parent?.CountBelow(-PointerTargetsBelow, -PlacementsBelow);
        if (Parent != null) Parent.children.Remove(this);
        else Scene.Tree.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Scene.Tree.AddRoot(this);
        Parent?.CountBelow(PointerTargetsBelow, PlacementsBelow);
        RefreshActiveInHierarchy();
        Transform.InvalidateLayoutBelow();
        if (wasActive != ActiveInHierarchy) Scene.Lifecycle.OnActiveInHierarchyChanged(this);
    }

    /// <summary>Moves the object to the end of its parent's children (or of the roots): drawn over its siblings and hit before them.</summary>
    public void SetAsLastSibling()
    {
        if (PointerTargetsBelow > 0) Scene.Pointer.Targets.Changed();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Add(this);
        }
        else
        {
            Scene.Tree.RemoveRoot(this);
            Scene.Tree.AddRoot(this);
        }
    }

    internal void DetachFromParent()
    {
        Parent?.CountBelow(-PointerTargetsBelow, -PlacementsBelow);
        if (Parent != null) Parent.children.Remove(this);
        else Scene.Tree.RemoveRoot(this);
        Parent = null;
        RefreshActiveInHierarchy();
    }

    internal void AttachTo(GameObject? parent)
    {
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Scene.Tree.AddRoot(this);
        RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
