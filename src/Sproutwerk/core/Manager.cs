namespace Sproutwerk;

/// <summary>
/// A behaviour type with one main instance in the scene, found through <see cref="Instance"/> and created on
/// first use when the scene holds none.
/// </summary>
public abstract class Manager<T> : Persistable where T : Manager<T>, new()
{
    /// <summary>The main instance of the current run.</summary>
    protected static T? manager
    {
        get => GameRuntime.State.Shared<MainInstance<T>>().Value;
        set => GameRuntime.State.Shared<MainInstance<T>>().Value = value;
    }

    protected bool initialised;

    /// <summary>The main instance; never none.</summary>
    public static T Instance
    {
        get
        {
            if (manager != null) return manager;
            var scene = GameRuntime.Scene;
            var found = false;
            foreach (var candidate in scene.FindObjectsOfType<T>())
            {
                if (!candidate.IsValidManager) continue;
                if (found) GameRuntime.Log.Error($"More than one main manager found for type {typeof(T).Name}");
                manager = candidate;
                found = true;
            }
            if (!found) manager = scene.CreateObject(typeof(T).Name).AddComponent<T>();
            return manager!;
        }
    }

    public virtual bool IsValidManager => true;

    protected override void Awake()
    {
        if (manager == null)
        {
            if (!initialised) Start();
            manager = (T)this;
        }
        else if (manager != this)
        {
            Destroy(GameObject);
        }
        else if (!initialised)
        {
            Start();
        }
    }

    protected override void Start() => initialised = true;
}
