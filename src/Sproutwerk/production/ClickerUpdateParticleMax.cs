/*
 * Copies the counter's per-tap increment into the particle limit every frame; without a particle
 * system, Start logs an error and removes the component.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Lets a tap target's particles grow with the per-tap increment, up to a limit.</summary>
public class ClickerUpdateParticleMax : Behaviour
{
    public string clickName = "";
    public int max;
    public ParticleSystem? particles;

    private ClickManager? counter;

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        counter = GameRun.Of(Scene).Counter(clickName);
        if (particles != null) return;
        Scene.Log.Error("ClickerUpdateParticleMax couldn't find a particle system.");
        Destroy(this);
    }

    protected override void Update()
    {
        if (particles == null || counter == null) return;
        // With max 50, an increment of 8 gives 8 and one of 400 gives 50.
        particles.MaxParticles = (int)Math.Min(max, counter.ClickIncrement);
    }
}
