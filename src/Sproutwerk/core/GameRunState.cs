using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// What the game's static entry points share during one run: the save record and one slot per kind of shared state
/// (the counters by name, each manager type's main instance, and whatever a feature adds). A slot is made on first
/// use, so a feature that adds shared state needs no reset of its own.
/// </summary>
public sealed class GameRunState
{
    /// <summary>The run's objects, each at the place its kind was given (<see cref="SlotOf{T}"/>); asked for many times a frame.</summary>
    private object?[] slots = new object?[16];

    /// <summary>The one save record of the run.</summary>
    public Saving Record { get; set; } = new();

    /// <summary>Where log lines go before a run has its services.</summary>
    internal ILog FallbackLog { get; } = new MemoryLog();

    /// <summary>The run's one object of a kind of shared state.</summary>
    public T Shared<T>() where T : class, new()
    {
        var index = SlotOf<T>.Index;
        if (index < slots.Length && slots[index] is { } slot) return (T)slot;
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        var created = new T();
        slots[index] = created;
        return created;
    }

    /// <summary>Each kind of shared state gets a place of its own, the same in every run, the first time any run asks for it.</summary>
    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }

    private static int kinds;
}
