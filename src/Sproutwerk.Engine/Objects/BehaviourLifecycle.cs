namespace Sproutwerk.Engine;

/// <summary>
/// The lifecycle of a scene's behaviours: when each one wakes, is enabled and disabled, starts, takes its frame
/// steps and ends. Every step runs in lifecycle order (execution order, then creation order). A behaviour added
/// during a frame joins the frame loop at the start of the next frame; a destroyed one leaves it at the end of the
/// frame it was destroyed in.
/// </summary>
internal sealed class BehaviourLifecycle(RoutineScheduler routines)
{
    private readonly List<Behaviour> behaviours = new();
    /// <summary>The behaviours of the frame loop whose type has a frame step of its own, in the same order.</summary>
    private readonly List<Behaviour> updating = new();
    private readonly List<Behaviour> joining = new();
    private readonly List<Behaviour> awaitingWake = new();
    private long nextCreationIndex;
    private bool startsMayBeWaiting;
    private int constructionDepth;

    /// <summary>True once <see cref="Begin"/> has run the creation and start steps.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>The behaviours of the frame loop, in lifecycle order.</summary>
    public List<Behaviour> Members => behaviours;

    /// <summary>The behaviours added since the last frame began, in the order they were added.</summary>
    public List<Behaviour> Joining => joining;

    /// <summary>Runs the creation step of every behaviour, then the start step of every behaviour.</summary>
    public void Begin()
    {
        if (HasBegun) throw new InvalidOperationException("The scene has begun already.");
        HasBegun = true;
        JoinNewBehaviours();
        for (var i = 0; i < behaviours.Count; i++) Wake(behaviours[i]);
        RunPendingStarts();
    }

    public void Register(Behaviour behaviour)
    {
        behaviour.CreationIndex = nextCreationIndex++;
        behaviour.LearnSteps();
        joining.Add(behaviour);
        if (!HasBegun) return;
        if (constructionDepth > 0) awaitingWake.Add(behaviour);
        else Wake(behaviour);
    }

    /// <summary>Builds an object tree during play as one piece: the behaviours added inside wake only once it returns.</summary>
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

    public void JoinNewBehaviours()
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

    /// <summary>
    /// Starts the behaviours of the frame loop that are awake and enabled but not started. Only a behaviour joining
    /// the loop or being enabled before its start can be one, so a frame after which neither happened has none to
    /// look for; one enabled while the starts run is looked for again in the next frame.
    /// </summary>
    public void RunPendingStarts()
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

    /// <summary>The frame step of every started, enabled behaviour whose type has one.</summary>
    public void RunFrameSteps()
    {
        for (var i = 0; i < updating.Count; i++)
        {
            var behaviour = updating[i];
            if (behaviour.Started && behaviour.IsActiveAndEnabled) behaviour.Update();
        }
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

    public void OnActiveInHierarchyChanged(GameObject changed)
    {
        if (!HasBegun) return;
        var nowActive = changed.ActiveInHierarchy;
        // Indexed, not enumerated: enumerating the read-only lists would make an enumerator for each object, and a
        // popup shown again or put away changes its object's state every frame.
        var components = changed.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            if (nowActive) Wake(behaviour);
            else RefreshEnabledState(behaviour);
        }
        var children = changed.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf) OnActiveInHierarchyChanged(children[i]);
        }
    }

    public void RefreshEnabledState(Behaviour behaviour)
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
            routines.StopAll(behaviour);
        }
    }

    /// <summary>A behaviour's end: its last disable (when it was enabled), its routines stopped, then its destroy step.</summary>
    public void End(Behaviour behaviour)
    {
        behaviour.Destroyed = true;
        RefreshEnabledState(behaviour);
        routines.StopAll(behaviour);
        if (behaviour.Awoken) behaviour.OnDestroy();
    }

    /// <summary>Takes the ended behaviours out of the frame loop.</summary>
    public void ForgetEnded()
    {
        behaviours.RemoveAll(static b => b.Destroyed);
        updating.RemoveAll(static b => b.Destroyed);
        joining.RemoveAll(static b => b.Destroyed);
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

    private static void InsertInLifecycleOrder(List<Behaviour> into, Behaviour behaviour)
    {
        var at = into.BinarySearch(behaviour, LifecycleOrder.Instance);
        into.Insert(at < 0 ? ~at : at, behaviour);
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
