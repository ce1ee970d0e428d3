/*
 * Waits in a coroutine, then sets the active or enabled state of the listed targets to the
 * opposite of the disable flag.
 */
using System.Collections;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>After a delay, switches objects and behaviours off (or on).</summary>
public class FX_DisableAfterDelay : FX_Base
{
    public float delay;
    public bool disable;
    public List<GameObject> gameObjects = new();
    public List<Behaviour> components = new();

    public override void DoEffect() => StartCoroutine(EffectRoutine());

    public virtual IEnumerator EffectRoutine()
    {
        yield return new WaitForSeconds(delay);
        // The lists are read after the wait, so entries added meanwhile count too.
        foreach (var target in gameObjects) target.SetActive(!disable);
        foreach (var behaviour in components) behaviour.Enabled = !disable;
    }
}
