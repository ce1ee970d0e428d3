/*
 * Checks how particle systems and sprite animators play over time, with Step given chosen spans so
 * that ages and frames can be worked out. The constructor builds a scene for each test around a
 * MemoryLog, from which a warning can be read back. The animator tests read the SpriteRenderer on
 * the same object, because that is where the animator puts its current frame.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class ParticleAndAnimatorTests
{
    private static readonly SpriteId Up = new("up");
    private static readonly SpriteId Down = new("down");
    private static readonly SpriteId Open = new("open");

    private readonly MemoryLog log = new();
    private readonly Scene scene;

    public ParticleAndAnimatorTests() => scene = TestScenes.Empty(log);

    [Fact]
    public void Pausing_freezes_the_particles_of_a_system_and_those_below_it_and_playing_resumes_them_with_a_burst()
    {
        var parent = scene.CreateObject("Parent");
        var top = parent.AddComponent(new ParticleSystem { BurstOnPlay = 3, Lifetime = 10f });
        var below = scene.CreateObject("Child", parent).AddComponent(new ParticleSystem { BurstOnPlay = 2, Lifetime = 10f });
        var aside = scene.CreateObject("Aside").AddComponent(new ParticleSystem { BurstOnPlay = 4 });
        scene.Begin();

        top.Play();
        // Play on the parent's system also bursts the one below it; the system on a separate root
        // stays empty.
        Assert.Equal((3, 2, 0), (top.AliveCount, below.AliveCount, aside.AliveCount));
        scene.Step(0.1f);
        top.Pause();
        var frozen = below.Alive[0];
        scene.Step(0.5f);
        Assert.Equal((frozen.Offset, frozen.Age), (below.Alive[0].Offset, below.Alive[0].Age));

        top.Play();
        scene.Step(0.1f);
        // The new bursts add to the particles that were frozen, 3 + 3 and 2 + 2. None has expired,
        // as a lifetime of 10 is far beyond the time stepped.
        Assert.Equal((6, 4), (top.AliveCount, below.AliveCount));
        Assert.True(below.Alive[0].Age > frozen.Age);
    }

    [Fact]
    public void An_animator_plays_its_first_state_and_switches_to_a_named_one_from_its_first_frame()
    {
        var sprite = scene.CreateObject("Bird").AddComponent(new SpriteRenderer());
        var animator = sprite.GameObject.AddComponent(new SpriteAnimator
        {
            States = { new AnimationState("Fly", [Up, Down], 10f), new AnimationState("Glide", [Open, Down], 10f) },
        });
        scene.Begin();

        scene.Step(0.15f);
        // At 10 frames a second each sprite lasts 0.1 seconds, so 0.15 falls within the second
        // one.
        Assert.Equal(("Fly", Down), (animator.CurrentState, sprite.Sprite));

        animator.Play("Glide");
        // The sprite changes within Play itself, before any step.
        Assert.Equal(("Glide", Open), (animator.CurrentState, sprite.Sprite));
        scene.Step(0.05f);
        // Play restarts the clock: had the 0.05 seconds already spent in the old frame been
        // carried over, this step would have reached Down.
        Assert.Equal(Open, sprite.Sprite);
    }

    [Fact]
    public void A_stopped_animator_holds_its_frame_and_an_unknown_state_is_logged_and_changes_nothing()
    {
        var sprite = scene.CreateObject("Bird").AddComponent(new SpriteRenderer());
        var animator = sprite.GameObject.AddComponent(new SpriteAnimator { States = { new AnimationState("Fly", [Up, Down], 10f) } });
        scene.Begin();
        scene.Step(0.05f);

        animator.Stop();
        scene.Step(0.1f);
        animator.Play("Dive");
        scene.Step(0.1f);

        // The failed Play must not set the stopped animator going again, hence the check on
        // IsPlaying.
        Assert.Equal(("Fly", Up, false), (animator.CurrentState, sprite.Sprite, animator.IsPlaying));
        Assert.True(log.Contains(LogLevel.Warning, "The animator on 'Bird' has no state \"Dive\"."));
    }
}
