namespace Sproutwerk.Engine;

/// <summary>
/// Destruction at the end of the frame: objects (with their children) and single behaviours marked during the frame
/// end together once its steps are over, so nothing disappears from under a step that is running. Before the scene
/// has begun, they end at once.
/// </summary>
internal sealed class Destruction(BehaviourLifecycle lifecycle, SceneLookup lookup)
{
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Behaviour> removalQueue = new();

    /// <summary>Marks an object and its children for destruction. Safe to call twice.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.IsDestroyed = true;
        destroyQueue.Add(target);
        if (!lifecycle.HasBegun) Flush();
    }

    /// <summary>Marks a behaviour for removal from its object; the object and its other components stay. Safe to call twice.</summary>
    public void Destroy(Behaviour behaviour)
    {
        if (behaviour.Destroyed || behaviour.RemovalQueued) return;
        behaviour.RemovalQueued = true;
        removalQueue.Add(behaviour);
        if (!lifecycle.HasBegun) Flush();
    }

    /// <summary>Ends what was marked: single behaviours first, then whole objects; what their destroy steps mark ends with them.</summary>
    public void Flush()
    {
        if (destroyQueue.Count == 0 && removalQueue.Count == 0) return;
        for (var i = 0; i < removalQueue.Count; i++)
        {
            var behaviour = removalQueue[i];
            if (behaviour.Destroyed) continue;
            lifecycle.End(behaviour);
            behaviour.GameObject.RemoveComponent(behaviour);
        }
        removalQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var target = destroyQueue[i];
            DestroyTree(target);
            target.DetachFromParent();
        }
        destroyQueue.Clear();
        lifecycle.ForgetEnded();
    }

    private void DestroyTree(GameObject target)
    {
        target.IsDestroyed = true;
        lookup.Forget(target);
        foreach (var component in target.Components)
        {
            if (component is Behaviour { Destroyed: false } behaviour) lifecycle.End(behaviour);
        }
        foreach (var child in target.Children) DestroyTree(child);
    }
}
