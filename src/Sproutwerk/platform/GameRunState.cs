using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// What the game's static entry points share during one run: the save record and one slot per kind of shared state
/// (the counters by name, each manager type's main instance, and whatever a feature adds). A slot is made on first
/// use, so a feature that adds shared state needs no reset of its own.
/// </summary>
public sealed class GameRunState
{
    private readonly Dictionary<Type, object> slots = new();

    /// <summary>The one save record of the run.</summary>
    public Saving Record { get; set; } = new();

    /// <summary>Where log lines go before a run has its services.</summary>
    internal ILog FallbackLog { get; } = new MemoryLog();

    /// <summary>The run's one object of a kind of shared state.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (slots.TryGetValue(typeof(T), out var slot)) return (T)slot;
        var created = new T();
        slots.Add(typeof(T), created);
        return created;
    }
}
