using System.Runtime.CompilerServices;

namespace Sproutwerk.Desktop;

/// <summary>Which thing of the scene a draw command draws: the visual (or particle system) itself, and which part of it.</summary>
public readonly record struct DrawKey(object Owner, int Part)
{
    public bool Equals(DrawKey other) => ReferenceEquals(Owner, other.Owner) && Part == other.Part;

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Owner), Part);
}
