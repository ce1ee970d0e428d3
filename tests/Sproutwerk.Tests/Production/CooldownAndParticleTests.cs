/*
 * Covers two helper components on objects the tests build themselves: a tap target that pays and
 * then rests, and a particle limit that gives up without a particle system. The constructor starts
 * the game at 10 frames a second; each test then adds its object, steps the scene and reads
 * counters or the log.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Production;

public class CooldownAndParticleTests : HeadlessSceneTest
{
    public CooldownAndParticleTests() => StartAsSaved(new HeadlessOptions { FramesPerSecond = 10 });

    [Fact]
    public void A_cooldown_target_pays_the_increment_then_ignores_taps_until_its_timer_ran_out()
    {
        var target = host.Scene.Construct(() =>
        {
            var created = host.Scene.CreateObject("Gem", host.Object("DialogLayer"));
            created.AddComponent(new Image());
            var cooldown = created.AddComponent(new CooldownClicker { clickName = "Dia", coolDownTime = 2f });
            created.AddComponent<Button>().Clicked += cooldown.Click;
            return cooldown;
        });
        // Raises the payout from 1 to 3 a tap, so that five quick taps would give 15 if the
        // cooldown did not hold back all but the first.
        ClickManager.GetInstance("Dia").IncreaseClickIncrement(2);
        host.Step();

        host.Tap("Gem", 5);
        Assert.Equal(3, ClickManager.GetInstance("Dia").Clicks);
        Assert.InRange(target.CoolDownPercentage, 0.1f, 0.5f);
        // Dia taps count towards neither the Cash nor the O2 click total.
        Assert.Equal(0, GlobalManager.sav.totalCashClicks + GlobalManager.sav.totalO2Clicks);

        // Part of the two-second cooldown has already passed, so two more seconds surely outlast
        // it and the next tap pays 3 again.
        host.RunSeconds(2);
        host.Tap("Gem");
        Assert.Equal(6, ClickManager.GetInstance("Dia").Clicks);
    }

    [Fact]
    public void A_cooldown_target_without_an_image_warns()
    {
        host.Scene.CreateObject("Bare").AddComponent(new CooldownClicker { clickName = "Dia", coolDownTime = 1f });
        host.Step();

        Assert.True(host.Log.Contains(LogLevel.Warning, "CooldownClicker has no image assigned."));
    }

    [Fact]
    public void The_particle_limit_without_particles_logs_an_error_and_removes_itself_leaving_its_object()
    {
        var bare = host.Scene.CreateObject("NoParticles");
        var limit = bare.AddComponent(new ClickerUpdateParticleMax { clickName = "Cash", max = 5 });
        host.Step();

        Assert.True(host.Log.Contains(LogLevel.Error, "ClickerUpdateParticleMax couldn't find a particle system."));
        // The component must be gone both from its object and from the scene-wide search, while
        // the object that held it lives on.
        Assert.Null(bare.GetComponent<ClickerUpdateParticleMax>());
        Assert.DoesNotContain(limit, host.Scene.FindObjectsOfType<ClickerUpdateParticleMax>());
        Assert.Same(bare, host.Object("NoParticles"));
    }
}
