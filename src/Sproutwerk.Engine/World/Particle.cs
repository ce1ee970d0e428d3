using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>One particle: where it is relative to its system's object, how it moves, how long it has left.</summary>
public struct Particle
{
    public Vector2 Offset;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>From 1 at birth to 0 at the end of its life.</summary>
    public readonly float Remaining => Lifetime <= 0f ? 0f : 1f - Age / Lifetime;
}
