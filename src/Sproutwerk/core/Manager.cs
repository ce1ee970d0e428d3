namespace Sproutwerk;

/// <summary>
/// A behaviour type with one main instance in the scene, found through <see cref="In"/> (or the calling run's,
/// <see cref="Instance"/>). A scene that holds none is a wiring fault (<see cref="GameRun.WiringFault"/>).
/// </summary>
public abstract class Manager<T> : Persistable where T : Manager<T>, new()
{
    /// <summary>The main instance of this behaviour's run.</summary>
    protected T? manager
    {
        get => Run.Shared<MainInstance<T>>().Value;
        set => Run.Shared<MainInstance<T>>().Value = value;
    }

    protected bool initialised;

    /// <summary>The main instance of the calling run; never none.</summary>
    public static T Instance => In(GameRun.Current);

    /// <summary>
    /// The main instance of a run: the one recorded, else the last valid one the scene holds. A scene with none is a
    /// wiring fault; in a player's game, once logged, a bare instance stands in that holds nothing of the player's.
    /// </summary>
    public static T In(GameRun run)
    {
        var main = run.Shared<MainInstance<T>>();
        if (main.Value != null) return main.Value;
        foreach (var candidate in run.Scene.FindObjectsOfType<T>())
        {
            if (!candidate.IsValidManager) continue;
            if (main.Value != null) run.Log.Error($"More than one main manager found for type {typeof(T).Name}");
            main.Value = candidate;
        }
        if (main.Value != null) return main.Value;
        run.WiringFault($"The scene holds no main {typeof(T).Name}.");
        return main.Value ??= run.Scene.CreateObject(typeof(T).Name).AddComponent<T>();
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
