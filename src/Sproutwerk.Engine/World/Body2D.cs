using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// A moving body in the world: velocity in world units per second, pulled down by gravity, pushed by forces and
/// impulses. The scene moves it after the frame steps.
/// </summary>
public sealed class Body2D : Component
{
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    private Vector2 pendingForce;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1f;
    public float Mass { get; set; } = 1f;

    /// <summary>The body's box in world units, centred on its object, before the object's scale; triggers test it.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal Rect WorldBounds => Physics2D.Bounds(Transform, Size);

    protected internal override void OnAttached() => Scene.Physics.Add(this);

    /// <summary>A force acts over the next step (scaled by its length); an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Velocity += force / Mass;
        else pendingForce += force;
    }

    internal void Step(float deltaTime)
    {
        Velocity += (Gravity * GravityScale + pendingForce / Mass) * deltaTime;
        pendingForce = Vector2.Zero;
        Transform.Position += new Vector3(Velocity * deltaTime, 0f);
    }
}
