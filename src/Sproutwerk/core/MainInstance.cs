namespace Sproutwerk;

/// <summary>The slot of a run's shared state that holds a manager type's main instance.</summary>
public sealed class MainInstance<T> where T : class
{
    public T? Value { get; set; }
}
