using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>What the clean-up areas do with the bodies that enter them.</summary>
internal static class CleanUp
{
    public static void Remove(Body2D other)
    {
        other.Scene.Log.Info("TriggerEnter2D!");
        if (other.GameObject.Tag == VogelBonusManager.RemovableTag) Behaviour.Destroy(other.GameObject);
    }
}
