using System.Runtime.CompilerServices;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One run of the game: its scene, the services its host filled (their answers arriving on the scene's main loop),
/// the save record, the counters by name and one slot per kind of state a feature keeps for the run (each manager
/// type's main instance, the player's display choices, ...). The host makes it and hands it to its scene; every
/// behaviour reaches its run through its own scene (<see cref="Of"/>), so two runs in one process share nothing.
///
/// The documented static entry points (<see cref="GlobalManager.sav"/>, <see cref="ClickManager.GetInstance"/>,
/// <c>Manager&lt;T&gt;.Instance</c>, ...) ask <see cref="Current"/>: the run whose host last entered it on this
/// thread (made it, stepped it, tapped it, quit it). The game's own code never does.
/// </summary>
public sealed class GameRun
{
    [ThreadStatic] private static GameRun? current;

    /// <summary>The run's objects, each at the place its kind was given (<see cref="SlotOf{T}"/>); asked for many times a frame.</summary>
    private object?[] slots = new object?[16];

    private readonly GameServices filledByHost;

    /// <param name="scene">The scene the run plays in; it is handed the run.</param>
    /// <param name="filledByHost">The services as the host made them, for the video screen to register with.</param>
    /// <param name="services">The services the game uses: the host's, with their answers brought onto the main loop.</param>
    /// <param name="strictWiring">A wiring fault (an unknown counter name, a missing manager) throws instead of being logged and refused.</param>
    public GameRun(Scene scene, GameServices filledByHost, GameServices services, bool strictWiring)
    {
        Scene = scene;
        this.filledByHost = filledByHost;
        Services = services;
        StrictWiring = strictWiring;
        scene.Owner = this;
    }

    public Scene Scene { get; }

    /// <summary>The run's services; every callback of the web, the videos and the games service arrives on the main loop.</summary>
    public GameServices Services { get; }

    public ILog Log => Services.Log;

    private Saving record = new();

    /// <summary>Whether a counter's balance moved since the record last took the balances (many times a frame).</summary>
    private bool balancesMoved;

    /// <summary>Whether an item's level moved since the record last took the levels (at a buy).</summary>
    private bool levelsMoved;

    /// <summary>
    /// The one save record of the run. Its balances belong to the counters and its item levels to the items: the
    /// record takes them whenever one moved since it was last read, so whoever reads it (a save, a test, a tool)
    /// sees the game of this moment.
    /// </summary>
    public Saving Record
    {
        get
        {
            if (balancesMoved) TakeBalances();
            if (levelsMoved) TakeLevels();
            return record;
        }
        set
        {
            record = value;
            balancesMoved = levelsMoved = false;
        }
    }

    /// <summary>A counter's balance moved: the record takes the balances when it is next read.</summary>
    public void BalanceMoved() => balancesMoved = true;

    /// <summary>An item's level moved: the record takes the levels when it is next read.</summary>
    public void LevelMoved() => levelsMoved = true;

    /// <summary>The record with every balance and level taken from their holders now, as a save writes it.</summary>
    public Saving FilledRecord()
    {
        TakeBalances();
        TakeLevels();
        return record;
    }

    private void TakeBalances()
    {
        balancesMoved = false;
        ClickManager.CopyBalancesInto(this, record);
    }

    private void TakeLevels()
    {
        levelsMoved = false;
        foreach (var part in recordParts) part.FillInto(record);
    }

    /// <summary>What holds facts of the record besides the counters (the item levels), in the order each joined.</summary>
    private readonly List<IRecordPart> recordParts = new();

    /// <summary>A part of the run that holds facts of the record from now on; the record takes them with the balances.</summary>
    public void HoldsPartOfRecord(IRecordPart part) => recordParts.Add(part);

    /// <summary>The currency counters of the run by name.</summary>
    public CounterRegistry Counters { get; } = new();

    /// <summary>The run's counter of a name (<see cref="ClickManager.In(GameRun, string)"/>).</summary>
    public ClickManager Counter(string clickName) => ClickManager.In(this, clickName);

    public ClickManager Counter(Currency currency) => ClickManager.In(this, currency.ClickName);

    /// <summary>The notation the player chose for every amount of the run.</summary>
    public NumberNotation Notation => Shared<NotationChoice>().Current;

    /// <summary>A wiring fault throws (a test's run) instead of being logged and refused (a player's).</summary>
    public bool StrictWiring { get; }

    /// <summary>The run of a scene; a scene made by no run is a fault of whoever built it.</summary>
    public static GameRun Of(Scene scene) =>
        scene.Owner as GameRun ?? throw new InvalidOperationException("This scene belongs to no game run.");

    /// <summary>The run whose host last entered it on this thread; for the static entry points only.</summary>
    public static GameRun Current =>
        current ?? throw new InvalidOperationException("No game run has been entered on this thread.");

    /// <summary>Makes this the run the static entry points reach on this thread, until another run is entered.</summary>
    public void Enter() => current = this;

    /// <summary>
    /// Something the scene should hold is not there: a test's run stops at once; a player's logs the error and
    /// the caller refuses the operation (pays nothing, spends nothing) and the game goes on.
    /// </summary>
    public void WiringFault(string message)
    {
        if (StrictWiring) throw new InvalidOperationException(message);
        Log.Error(message);
    }

    /// <summary>The run's one object of a kind of state.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Shared<T>() where T : class, new() => Kept<T>() ?? Make(static _ => new T());

    /// <summary>The run's one object of a kind of state that needs its run to be made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Shared<T>(Func<GameRun, T> create) where T : class => Kept<T>() ?? Make(create);

    /// <summary>
    /// The object in the kind's place, when it has been made. Behaviours ask for theirs every frame, so this is small
    /// enough to be compiled into each caller, where the kind is known and its place is read directly; a place only
    /// ever holds an object of its own kind, so it is not checked again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private T? Kept<T>() where T : class
    {
        var index = SlotOf<T>.Index;
        var kept = slots;
        return (uint)index < (uint)kept.Length ? Unsafe.As<T?>(kept[index]) : null;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Make<T>(Func<GameRun, T> create) where T : class
    {
        var index = SlotOf<T>.Index;
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        var created = create(this);
        slots[index] = created;
        return created;
    }

    /// <summary>
    /// Hands the scene's video screen to those of the host's video services that play on it (the game's own clips).
    /// The host makes its services before the scene exists, so the screen registers itself when the scene is built.
    /// </summary>
    public void AttachVideoScreen(IVideoScreen screen)
    {
        (filledByHost.Videos as IVideoScreenUser)?.UseScreen(screen);
        (filledByHost.SecondaryVideos as IVideoScreenUser)?.UseScreen(screen);
    }

    /// <summary>Each kind of state gets a place of its own, the same in every run, the first time any run asks for it.</summary>
    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }

    /// <summary>How many kinds of state have a place: a numbering of types, the same for every run, never state of one.</summary>
    private static int kinds;
}
