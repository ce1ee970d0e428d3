/*
 * Advances the active bodies once per frame and reports each new overlap between a trigger area
 * and a body. Step drops destroyed entries, moves the bodies, then runs DetectEntries, so overlaps
 * are judged on the new positions. The set of pairs that already overlap carries over between
 * frames, which is why a body that stays inside is reported only once.
 */
using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// Moves the scene's bodies each frame and tells trigger areas about bodies that entered them since the last frame.
/// A body that is destroyed or inactive takes no part.
/// </summary>
internal sealed class Physics2D
{
    private readonly List<Body2D> bodies = new();
    private readonly List<TriggerArea2D> triggers = new();
    private readonly HashSet<(TriggerArea2D, Body2D)> inside = new();
    private readonly List<ITriggerEnterHandler> handlers = new();

    public void Add(Body2D body) => bodies.Add(body);

    public void Add(TriggerArea2D trigger) => triggers.Add(trigger);

    public void Step(float deltaTime)
    {
        bodies.RemoveAll(static b => b.GameObject.IsDestroyed);
        triggers.RemoveAll(static t => t.GameObject.IsDestroyed);
        // Indexing, unlike foreach, does not throw if a body's Step adds another body to the list.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].GameObject.ActiveInHierarchy) bodies[i].Step(deltaTime);
        }
        if (triggers.Count > 0) DetectEntries();
    }

    /// <summary>A box of a size (before scale) centred on a transform, in world units.</summary>
    public static Rect Bounds(Transform transform, Vector2 size)
    {
        var scale = transform.LossyScale;
        // Abs keeps a mirrored object's box positive: size (2, 1) at scale (-3, 1) gives 6 by 1.
        var scaled = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var at = transform.Position;
        return new Rect(at.X - scaled.X / 2f, at.Y - scaled.Y / 2f, scaled.X, scaled.Y);
    }

    private void DetectEntries()
    {
        inside.RemoveWhere(static pair => pair.Item1.GameObject.IsDestroyed || pair.Item2.GameObject.IsDestroyed);
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            if (!trigger.GameObject.ActiveInHierarchy) continue;
            var area = trigger.WorldBounds;
            for (var b = 0; b < bodies.Count; b++)
            {
                var body = bodies[b];
                // Checked again because a handler told earlier in this pass may have destroyed the
                // body.
                if (body.GameObject.IsDestroyed || !body.GameObject.ActiveInHierarchy) continue;
                var overlapping = area.Overlaps(body.WorldBounds);
                if (!overlapping) { inside.Remove((trigger, body)); continue; }
                // Add returns false for a pair already inside, so Tell runs only on entry.
                if (inside.Add((trigger, body))) Tell(trigger, body);
            }
        }
    }

    private void Tell(TriggerArea2D trigger, Body2D body)
    {
        handlers.Clear();
        trigger.GameObject.GetComponents(handlers);
        foreach (var handler in handlers)
        {
            if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
            handler.OnTriggerEnter2D(body);
        }
    }
}
