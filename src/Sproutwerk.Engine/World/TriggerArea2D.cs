using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>A rectangle in the world, centred on its object, that tells its object's behaviours when a body enters it.</summary>
public sealed class TriggerArea2D : Component
{
    /// <summary>Size in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override void OnAttached() => Scene.Physics.Add(this);

    internal Rect WorldBounds => Physics2D.Bounds(Transform, Size);
}
