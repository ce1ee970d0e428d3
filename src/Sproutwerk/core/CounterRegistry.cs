namespace Sproutwerk;

/// <summary>The slot of a run's shared state that holds the currency counters by name.</summary>
public sealed class CounterRegistry : Dictionary<string, ClickManager>;
