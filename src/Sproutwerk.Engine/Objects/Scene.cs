namespace Sproutwerk.Engine;

/// <summary>
/// The one scene: it owns its object tree, the lifecycle of its behaviours, the look-ups, the main loop's hand-off,
/// the layout, the fades and the physics, and runs them in the frame's fixed order. Structural changes made
/// during a frame take effect at defined points: new behaviours join the frame loop at the start of the next
/// frame, destroyed objects leave it at the end of the current one.
/// </summary>
public sealed partial class Scene
{
    private readonly PostedWork posted = new();
    private readonly Destruction destruction;
    private string? requestedScene;

    public Scene(SceneServices services)
    {
        Services = services;
        Routines = new RoutineScheduler(Time);
        Pointer = new PointerRouter(this);
        Lifecycle = new BehaviourLifecycle(Routines);
        Lookup = new SceneLookup(Tree, Lifecycle);
        Layout = new LayoutChanges(this);
        destruction = new Destruction(Lifecycle, Lookup);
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
    public IReadOnlyList<GameObject> Roots => Tree.Roots;

    /// <summary>True once <see cref="Begin"/> has run the creation and start steps.</summary>
    public bool HasBegun => Lifecycle.HasBegun;

    internal SceneTree Tree { get; } = new();
    internal BehaviourLifecycle Lifecycle { get; }
    internal SceneLookup Lookup { get; }
    internal LayoutChanges Layout { get; }
    internal GraphicFades Fades { get; } = new();
    internal Physics2D Physics { get; } = new();

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var created = new GameObject(this, name);
        created.AttachTo(parent);
        Lookup.Add(created);
        return created;
    }

    /// <summary>Runs the creation step of every behaviour, then the start step of every behaviour, then lays out.</summary>
    public void Begin()
    {
        Lifecycle.Begin();
        Layout.LayOutAll();
    }

    /// <summary>
    /// One frame: posted work, the layout of what changed since the last frame (the host's window size, say, so the
    /// pointer hits things where they are drawn), input (the pointer's, then the keyboard's), start steps, frame steps,
    /// timed routines, fades, physics, destruction, layout.
    /// </summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        Lifecycle.JoinNewBehaviours();
        posted.RunDue();
        Layout.LayOutChanged();
        Pointer.Process();
        Keyboard.Process();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrameSteps();
        Routines.Update();
        Fades.Step(deltaTime);
        Physics.Step(deltaTime);
        destruction.Flush();
        Layout.LayOutChanged();
    }

    /// <summary>
    /// Hands work to the main loop: safe to call from any thread, run in order at the start of the next frame, before
    /// input. Work that finishes on another thread (a web answer, say) reaches the scene only this way.
    /// </summary>
    public void Post(Action work) => posted.Post(work);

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
        foreach (var root in Tree.Roots.ToArray()) Destroy(root);
        destruction.Flush();
    }

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    public void SendApplicationPause(bool paused) => Lifecycle.SendApplicationPause(paused);

    public void SendApplicationQuit() => Lifecycle.SendApplicationQuit();

    /// <summary>Marks an object and its children for destruction at the end of the frame. Safe to call twice.</summary>
    public void Destroy(GameObject target) => destruction.Destroy(target);

    /// <summary>
    /// Marks a behaviour for removal from its object at the end of the frame; the object and its other components
    /// stay. Safe to call twice.
    /// </summary>
    public void Destroy(Behaviour behaviour) => destruction.Destroy(behaviour);

    /// <summary>Every live behaviour of a type, in creation order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Lookup.OfType<T>(includeInactive);

    /// <summary>An object by name, or by a path "Parent/Child"; the first match in tree order.</summary>
    public GameObject? Find(string path) => Lookup.Find(path);

    /// <summary>Every object with this exact name, in tree order.</summary>
    public List<GameObject> FindAll(string name) => Lookup.AllNamed(name, activeOnly: false);

    /// <summary>Every object with this exact name that is active in the hierarchy, in tree order; inactive parts are passed over.</summary>
    public List<GameObject> FindActive(string name) => Lookup.AllNamed(name, activeOnly: true);

    /// <summary>
    /// The one object with this exact name that is active in the hierarchy, and how many are: a script's every tap
    /// asks, so nothing is made for the answer.
    /// </summary>
    public GameObject? FindOnlyActive(string name, out int activeCount) => Lookup.OnlyActiveNamed(name, out activeCount);

    /// <summary>
    /// Builds an object tree during play as one piece: the behaviours added inside <paramref name="build"/> wake
    /// (creation step, enable) only once it returns, when all their components, the parent and the place are set.
    /// </summary>
    public T Construct<T>(Func<T> build) => Lifecycle.Construct(build);
}
