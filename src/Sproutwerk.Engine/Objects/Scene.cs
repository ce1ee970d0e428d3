using System.Collections.Concurrent;

namespace Sproutwerk.Engine;

/// <summary>
/// The one scene: its object tree, the lifecycle of its behaviours and the frame loop. Structural changes made
/// during a frame take effect at defined points: new behaviours join the frame loop at the start of the next
/// frame, destroyed objects leave it at the end of the current one.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly NameIndex named = new();
    private readonly List<Behaviour> behaviours = new();
    /// <summary>The behaviours of the frame loop whose type has a frame step of its own, in the same order.</summary>
    private readonly List<Behaviour> updating = new();
    private readonly List<Behaviour> joining = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Behaviour> removalQueue = new();
    private readonly List<Behaviour> awaitingWake = new();
    private readonly Physics2D physics = new();
    private readonly List<Graphic> fading = new();
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<GameObject> layoutChanges = new();
    private string? requestedScene;
    private long nextCreationIndex;
    private bool startsMayBeWaiting;
    private int constructionDepth;

    public Scene(SceneServices services)
    {
        Services = services;
        Routines = new RoutineScheduler(Time);
        Pointer = new PointerRouter(this);
    }

    public SceneServices Services { get; }
    public ILog Log => Services.Log;
    public IClock Clock => Services.Clock;
    public IRandom Random => Services.Random;
    public IAudio Audio => Services.Audio;

    public FrameClock Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public PointerRouter Pointer { get; }
    public KeyboardRouter Keyboard { get; } = new();
    public Camera Camera { get; } = new();
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>True once <see cref="Begin"/> has run the creation and start steps.</summary>
    public bool HasBegun { get; private set; }


    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var created = new GameObject(this, name);
        created.AttachTo(parent);
        named.Add(created);
        return created;
    }

    /// <summary>Runs the creation step of every behaviour, then the start step of every behaviour, then lays out.</summary>
    public void Begin()
    {
        if (HasBegun) throw new InvalidOperationException("The scene has begun already.");
        HasBegun = true;
        JoinNewBehaviours();
        for (var i = 0; i < behaviours.Count; i++) Wake(behaviours[i]);
        RunPendingStarts();
        CanvasLayout.Apply(this);
        ForgetLayoutChanges();
    }

    /// <summary>
    /// One frame: posted work, the layout of what changed since the last frame (the host's window size, say, so the
    /// pointer hits things where they are drawn), input (the pointer's, then the keyboard's), start steps, frame steps,
    /// timed routines, destruction, layout.
    /// </summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        JoinNewBehaviours();
        RunPosted();
        LayOutChanges();
        Pointer.Process();
        Keyboard.Process();
        RunPendingStarts();
        for (var i = 0; i < updating.Count; i++)
        {
            var behaviour = updating[i];
            if (behaviour.Started && behaviour.IsActiveAndEnabled) behaviour.Update();
        }
        Routines.Update();
        StepFades(deltaTime);
        physics.Step(deltaTime);
        FlushDestroyed();
        LayOutChanges();
    }

    /// <summary>
    /// Something the layout of an object and of the placed elements below it reads has changed (its placement, its
    /// transform, whether it is shown, its parent): that part of the tree is laid out again at the end of the frame.
    /// The rest keeps its last layout, which is what laying it out again would give.
    /// </summary>
    internal void InvalidateLayout(GameObject from)
    {
        Pointer.Targets.Moved();
        if (from.Transform.LayoutQueued) return;
        from.Transform.LayoutQueued = true;
        layoutChanges.Add(from);
    }

    /// <summary>Lays out each changed part once: a part below another changed part is laid out with it.</summary>
    private void LayOutChanges()
    {
        if (layoutChanges.Count == 0) return;
        for (var i = 0; i < layoutChanges.Count; i++)
        {
            var changed = layoutChanges[i];
            if (HasQueuedParent(changed) || !Visibility.IsShownInHierarchy(changed)) continue;
            CanvasLayout.ApplyFrom(changed);
        }
        ForgetLayoutChanges();
    }

    private static bool HasQueuedParent(GameObject node)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            if (at.Transform.LayoutQueued) return true;
        }
        return false;
    }

    private void ForgetLayoutChanges()
    {
        foreach (var changed in layoutChanges) changed.Transform.LayoutQueued = false;
        layoutChanges.Clear();
    }

    /// <summary>
    /// Hands work to the main loop: safe to call from any thread, run in order at the start of the next frame, before
    /// input. Work that finishes elsewhere (a web answer, a video, the games service) reaches the game only this way.
    /// </summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs what was posted before this frame began; work posted while it runs waits for the next frame.</summary>
    private void RunPosted()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var work); due--) work();
    }

    /// <summary>
    /// Asks for this scene to be replaced by the scene of this name once the frame is over. The engine knows no
    /// scenes by name: the host does, and loads it.
    /// </summary>
    public void LoadScene(string name) => requestedScene = name;

    /// <summary>The name of the scene asked for since the last call, if any; the request is then cleared.</summary>
    public string? TakeRequestedScene()
    {
        var name = requestedScene;
        requestedScene = null;
        return name;
    }

    /// <summary>
    /// Ends the scene: every object is destroyed at once, so every behaviour gets its last disable and its destroy
    /// step, and every timed routine stops.
    /// </summary>
    public void Unload()
    {
        foreach (var root in roots.ToArray()) Destroy(root);
        FlushDestroyed();
    }

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    public void SendApplicationPause(bool paused)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].Awoken && behaviours[i].IsActiveAndEnabled) behaviours[i].OnApplicationPause(paused);
        }
    }

    public void SendApplicationQuit()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].Awoken && behaviours[i].IsActiveAndEnabled) behaviours[i].OnApplicationQuit();
        }
    }

    /// <summary>Marks an object and its children for destruction at the end of the frame. Safe to call twice.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.IsDestroyed = true;
        destroyQueue.Add(target);
        if (!HasBegun) FlushDestroyed();
    }

    /// <summary>
    /// Marks a behaviour for removal from its object at the end of the frame; the object and its other components
    /// stay. Safe to call twice.
    /// </summary>
    public void Destroy(Behaviour behaviour)
    {
        if (behaviour.Destroyed || behaviour.RemovalQueued) return;
        behaviour.RemovalQueued = true;
        removalQueue.Add(behaviour);
        if (!HasBegun) FlushDestroyed();
    }

    /// <summary>Every live behaviour of a type, in creation order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<(long Index, T Item)>();
        Collect(behaviours);
        Collect(joining);
        found.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return found.ConvertAll(static f => f.Item);

        void Collect(List<Behaviour> from)
        {
            foreach (var behaviour in from)
            {
                if (behaviour.Destroyed || behaviour.GameObject.IsDestroyed) continue;
                if (!includeInactive && !behaviour.GameObject.ActiveInHierarchy) continue;
                if (behaviour is T match) found.Add((behaviour.CreationIndex, match));
            }
        }
    }

    /// <summary>An object by name, or by a path "Parent/Child"; the first match in tree order.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            var start = FindByName(root, first);
            if (start == null) continue;
            if (slash < 0) return start;
            var rest = start.Find(path[(slash + 1)..]);
            if (rest != null) return rest;
        }
        return null;
    }

    /// <summary>Every object with this exact name, in tree order.</summary>
    public List<GameObject> FindAll(string name) => AllNamed(name, activeOnly: false);

    /// <summary>Every object with this exact name that is active in the hierarchy, in tree order; inactive parts are passed over.</summary>
    public List<GameObject> FindActive(string name) => AllNamed(name, activeOnly: true);

    internal void Register(Behaviour behaviour)
    {
        behaviour.CreationIndex = nextCreationIndex++;
        behaviour.LearnSteps();
        joining.Add(behaviour);
        if (!HasBegun) return;
        if (constructionDepth > 0) awaitingWake.Add(behaviour);
        else Wake(behaviour);
    }

    /// <summary>
    /// Builds an object tree during play as one piece: the behaviours added inside <paramref name="build"/> wake
    /// (creation step, enable) only once it returns, when all their components, the parent and the place are set.
    /// </summary>
    public T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        try
        {
            return build();
        }
        finally
        {
            if (--constructionDepth == 0 && awaitingWake.Count > 0)
            {
                var waking = awaitingWake.ToArray();
                awaitingWake.Clear();
                foreach (var behaviour in waking) Wake(behaviour);
            }
        }
    }

    internal void AddBody(Body2D body) => physics.Add(body);

    internal void AddTrigger(TriggerArea2D trigger) => physics.Add(trigger);

    internal void AddFading(Graphic graphic) => fading.Add(graphic);

    internal void AddRoot(GameObject root) => roots.Add(root);

    internal void Renamed(GameObject renamed, string was)
    {
        if (named.Remove(renamed, was)) named.Add(renamed);
    }
    internal void RemoveRoot(GameObject root) => roots.Remove(root);

    internal void OnActiveInHierarchyChanged(GameObject changed)
    {
        if (!HasBegun) return;
        var nowActive = changed.ActiveInHierarchy;
        foreach (var component in changed.Components)
        {
            if (component is not Behaviour behaviour) continue;
            if (nowActive) Wake(behaviour);
            else RefreshEnabledState(behaviour);
        }
        foreach (var child in changed.Children)
        {
            if (child.ActiveSelf) OnActiveInHierarchyChanged(child);
        }
    }

    internal void RefreshEnabledState(Behaviour behaviour)
    {
        if (!HasBegun || !behaviour.Awoken) return;
        if (behaviour.IsActiveAndEnabled && !behaviour.EnableHookCalled)
        {
            behaviour.EnableHookCalled = true;
            if (!behaviour.Started) startsMayBeWaiting = true;
            behaviour.OnEnable();
        }
        else if (!behaviour.IsActiveAndEnabled && behaviour.EnableHookCalled)
        {
            behaviour.EnableHookCalled = false;
            behaviour.OnDisable();
            Routines.StopAll(behaviour);
        }
    }

    private void Wake(Behaviour behaviour)
    {
        if (behaviour.Destroyed || !behaviour.GameObject.ActiveInHierarchy) return;
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            behaviour.Awake();
        }
        RefreshEnabledState(behaviour);
    }

    private void StepFades(float deltaTime)
    {
        for (var i = fading.Count - 1; i >= 0; i--)
        {
            if (fading[i].GameObject.IsDestroyed || !fading[i].StepFade(deltaTime)) fading.RemoveAt(i);
        }
    }

    /// <summary>
    /// Starts the behaviours of the frame loop that are awake and enabled but not started. Only a behaviour joining
    /// the loop or being enabled before its start can be one, so a frame after which neither happened has none to
    /// look for; one enabled while the starts run is looked for again in the next frame.
    /// </summary>
    private void RunPendingStarts()
    {
        if (!startsMayBeWaiting) return;
        startsMayBeWaiting = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.Started || !behaviour.Awoken || !behaviour.IsActiveAndEnabled) continue;
            behaviour.Started = true;
            behaviour.Start();
        }
    }

    private void JoinNewBehaviours()
    {
        if (joining.Count == 0) return;
        foreach (var behaviour in joining)
        {
            InsertInLifecycleOrder(behaviours, behaviour);
            if (behaviour.HasUpdate) InsertInLifecycleOrder(updating, behaviour);
        }
        joining.Clear();
        startsMayBeWaiting = true;
    }

    private static void InsertInLifecycleOrder(List<Behaviour> into, Behaviour behaviour)
    {
        var at = into.BinarySearch(behaviour, LifecycleOrder.Instance);
        into.Insert(at < 0 ? ~at : at, behaviour);
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0 && removalQueue.Count == 0) return;
        for (var i = 0; i < removalQueue.Count; i++)
        {
            var behaviour = removalQueue[i];
            if (behaviour.Destroyed) continue;
            DestroyBehaviour(behaviour);
            behaviour.GameObject.RemoveComponent(behaviour);
        }
        removalQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var target = destroyQueue[i];
            DestroyTree(target);
            target.DetachFromParent();
        }
        destroyQueue.Clear();
        behaviours.RemoveAll(static b => b.Destroyed);
        updating.RemoveAll(static b => b.Destroyed);
        joining.RemoveAll(static b => b.Destroyed);
    }

    private void DestroyTree(GameObject target)
    {
        target.IsDestroyed = true;
        named.Remove(target);
        foreach (var component in target.Components)
        {
            if (component is Behaviour { Destroyed: false } behaviour) DestroyBehaviour(behaviour);
        }
        foreach (var child in target.Children) DestroyTree(child);
    }

    /// <summary>Its last disable (when it was enabled), its routines stopped, then its destroy step.</summary>
    private void DestroyBehaviour(Behaviour behaviour)
    {
        behaviour.Destroyed = true;
        RefreshEnabledState(behaviour);
        Routines.StopAll(behaviour);
        if (behaviour.Awoken) behaviour.OnDestroy();
    }

    private static GameObject? FindByName(GameObject node, string name)
    {
        if (node.Name == name) return node;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i], name);
            if (found != null) return found;
        }
        return null;
    }

    private List<GameObject> AllNamed(string name, bool activeOnly)
    {
        var found = new List<GameObject>();
        foreach (var node in named.Called(name))
        {
            if (!activeOnly || node.ActiveInHierarchy) found.Add(node);
        }
        if (found.Count > 1) found.Sort(TreeOrder.Instance);
        return found;
    }

    private sealed class LifecycleOrder : IComparer<Behaviour>
    {
        public static readonly LifecycleOrder Instance = new();

        public int Compare(Behaviour? x, Behaviour? y)
        {
            var byOrder = x!.ExecutionOrder.CompareTo(y!.ExecutionOrder);
            return byOrder != 0 ? byOrder : x.CreationIndex.CompareTo(y.CreationIndex);
        }
    }
}
