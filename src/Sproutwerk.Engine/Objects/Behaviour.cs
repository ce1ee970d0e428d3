using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>
/// Game logic attached to a scene object. The scene calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active (for the objects of a scene being built, every
/// Awake runs before any Start);</item>
/// <item><see cref="OnEnable"/> each time the behaviour becomes enabled and its object active;</item>
/// <item><see cref="Start"/> once, before the first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> once a frame while enabled and active, then the timed routines step;</item>
/// <item><see cref="OnApplicationPause"/> when the app goes to the background (true) and returns (false),
/// <see cref="OnApplicationQuit"/> when it quits;</item>
/// <item><see cref="OnDisable"/> after every enable, when disabled, deactivated or destroyed;
/// <see cref="OnDestroy"/> once, at the end of the frame in which the object or the behaviour was destroyed.</item>
/// </list>
/// Every step runs in execution order (<see cref="ExecutionOrderAttribute"/>), then creation order. A message
/// (<see cref="GameObject.SendMessage"/>) reaches any of a behaviour's operations by name, so every behaviour type
/// keeps all its members, and its base types theirs, in a trimmed build.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, int> OrderByType = new();
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableHookCalled;
    internal bool Destroyed;
    internal bool RemovalQueued;
    internal long CreationIndex;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Scene.Lifecycle.RefreshEnabledState(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    internal int ExecutionOrder
    {
        get => OrderByType.GetOrAdd(GetType(), static type => type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);
    }

    /// <summary>Whether the behaviour's type has a frame step of its own; the frame loop passes over the others.</summary>
    internal bool HasUpdate { get; private set; }

    internal void LearnSteps() => HasUpdate = FrameSteps.HasUpdate(GetType());

    /// <summary>Joins the scene's lifecycle; during play it wakes at once (or when the tree being built is done).</summary>
    protected internal override void OnAttached() => Scene.Lifecycle.Register(this);

    /// <summary>This behaviour's operation that answers the message, if it has one.</summary>
    internal MethodInfo? ReceiverOf(string message) => MessageReceivers.For(GetType(), message);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The frame clock: elapsed seconds of this frame, game time, frame count.</summary>
    protected FrameClock Time => Scene.Time;

    /// <summary>Starts a timed routine owned by this behaviour; its first step runs inside this call.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => Scene.Routines.Stop(routine);

    public void StopAllCoroutines() => Scene.Routines.StopAll(this);

    /// <summary>Destroys a scene object at the end of the frame, with its children.</summary>
    public static void Destroy(GameObject target) => target.Scene.Destroy(target);

    /// <summary>Removes a behaviour from its scene object at the end of the frame; the object stays.</summary>
    public static void Destroy(Behaviour behaviour) => behaviour.Scene.Destroy(behaviour);

    protected void PlaySound(SoundId clip) => Scene.Audio.PlayClipAtPoint(clip, Transform.Position);

    protected void PlaySound(SoundId clip, Vector3 at) => Scene.Audio.PlayClipAtPoint(clip, at);
}
