/*
 * Starts the FX_ effects on objects in a headless scene and checks what they have done after a set
 * time: objects hidden, colours flashed or faded, positions moved, bodies pushed. An effect's
 * fields are filled first, then it is started and the host is stepped, except where an effect acts
 * at once. The scene runs at twenty frames a second, so a frame lasts 0.05 seconds.
 */
using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Effects;

public class EffectTests : HeadlessSceneTest
{
    private readonly GameObject thing;

    public EffectTests() : base(framesPerSecond: 20) => thing = host.Scene.CreateObject("Thing");

    private sealed class Marker : Behaviour;

    [Fact]
    public void Disabling_after_a_delay_waits_the_delay_then_hides_the_objects_and_disables_the_behaviours()
    {
        var panel = host.Scene.CreateObject("Panel");
        var marker = thing.AddComponent(new Marker());
        var effect = thing.AddComponent(new FX_DisableAfterDelay { delay = 2f, disable = true, gameObjects = [panel], components = [marker] });

        effect.StartEffect();
        // This stops one frame short of the delay; the further 0.1 seconds go one frame past it.
        host.RunSeconds(1.95);
        Assert.Equal((true, true), (panel.ActiveSelf, marker.Enabled));

        host.RunSeconds(0.1);
        Assert.Equal((false, false), (panel.ActiveSelf, marker.Enabled));
    }

    [Fact]
    public void A_flash_alternates_about_every_tenth_of_a_second_and_ends_on_the_colour_it_had()
    {
        var original = new Color(0.2f, 0.6f, 0.9f);
        var invisible = new Color(1, 1, 1, 0);
        var sprite = thing.AddComponent(new SpriteRenderer { Color = original });
        var effect = thing.AddComponent(new FX_Flash { fadeTarget = sprite, invisibleColour = invisible, visibleTime = 0.1f, invisibleTime = 0.1f, totalTime = 1f });

        effect.StartEffect();
        var seen = new List<bool>();
        // Twenty-four frames are 1.2 seconds, longer than the whole flash, so the colour checked
        // at the end is the one it leaves behind.
        for (var frame = 0; frame < 24; frame++)
        {
            host.Step();
            seen.Add(sprite.Color == invisible);
        }

        // Each frame is paired with the next, and a change counts where they differ: visible,
        // visible, hidden, hidden, visible gives 2. Phases can end only on whole frames, so the
        // count is held to a range and not to one number.
        var changes = seen.Zip(seen.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.InRange(changes, 5, 9);
        Assert.Equal(original, sprite.Color);
    }

    /// <summary>
    /// With phases of 0.1 seconds these restarts fall in the second, third and sixth phase, so the
    /// target is caught in both colours. An effect that took the colour in view as the one to
    /// restore could leave the sprite clear for good.
    /// </summary>
    [Theory]
    [InlineData(0.15)]
    [InlineData(0.25)]
    [InlineData(0.55)]
    public void A_flash_started_again_while_it_flashes_ends_on_the_colour_the_target_had_before_either(double secondsIn)
    {
        var original = new Color(0.2f, 0.6f, 0.9f);
        var sprite = thing.AddComponent(new SpriteRenderer { Color = original });
        var effect = thing.AddComponent(new FX_Flash { fadeTarget = sprite, invisibleColour = Color.Clear, visibleTime = 0.1f, invisibleTime = 0.1f, totalTime = 0.6f });

        effect.StartEffect();
        host.RunSeconds(secondsIn);
        effect.StartEffect();
        host.RunSeconds(1);

        Assert.Equal(original, sprite.Color);
    }

    [Fact]
    public void A_flash_on_something_without_a_colour_warns()
    {
        var effect = thing.AddComponent(new FX_Flash { fadeTarget = thing.AddComponent(new Body2D()), totalTime = 0.1f });

        effect.StartEffect();

        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("FX_Flash does not not know how to flash "));
    }

    [Fact]
    public void A_relative_move_goes_to_the_same_place_every_time_while_a_relative_snap_goes_further()
    {
        thing.Transform.Position = new Vector3(1, 1, 0);
        // The offset counts from (1, 1), so both runs must end at (3, 1) and the second may not
        // add another 2. At speed 100 the way takes 0.02 seconds, well within each wait.
        var move = thing.AddComponent(new FX_MoveTo { targetPosition = new Vector3(2, 0, 0), isRelative = true, moveSpeed = 100f, tweenMode = TweenMode.LINEAR });
        host.Step();

        move.StartEffect();
        host.RunSeconds(0.5);
        move.StartEffect();
        host.RunSeconds(0.5);
        Assert.Equal(new Vector3(3, 1, 0), thing.Transform.Position);

        var snap = thing.AddComponent(new FX_SnapTo { targetPosition = new Vector3(0, 2, 0), isRelative = true });
        // A snap adds its offset to where the object stands at that moment, so y goes 1, 3, 5
        // without a frame between.
        snap.StartEffect();
        snap.StartEffect();
        Assert.Equal(new Vector3(3, 5, 0), thing.Transform.Position);
    }

    [Fact]
    public void A_fade_to_colour_tweens_its_target_through_a_colour_tweener_on_its_own_object()
    {
        var image = thing.AddComponent(new Image { Color = Color.White });
        var fade = thing.AddComponent(new FX_FadeToColour { fadeTarget = image, fadeColour = Color.Black, fadeTime = 0.5f, tweenMode = TweenMode.LINEAR });

        // The test adds no tweener, so the one found below was added by the effect.
        fade.StartEffect();
        host.RunSeconds(0.6);

        Assert.NotNull(thing.GetComponent<ColorTweener>());
        Assert.Equal(new Color32(0, 0, 0, 255), Color32.From(image.Color));
    }

    [Fact]
    public void A_screen_fade_cross_fades_every_graphic_below_when_it_has_no_targets()
    {
        var panel = host.Scene.CreateObject("Panel", host.Object("DialogLayer"));
        var own = panel.AddComponent(new Image { Color = Color.White });
        var child = host.Scene.CreateObject("Label", panel).AddComponent(new TextLabel { Color = Color.White });
        var fade = panel.AddComponent(new FX_UIFadeToColour { fadeColour = Color.Clear, fadeTime = 0.5f });

        fade.StartEffect();
        // Half the fade time leaves alpha near 0.5; a frame is worth 0.1, and the range allows one
        // either way.
        host.RunSeconds(0.25);
        Assert.InRange(own.Color.A, 0.4f, 0.6f);
        host.RunSeconds(0.3);

        Assert.Equal((Color.Clear, Color.Clear), (own.Color, child.Color));
    }

    /// <summary>
    /// StartEffect is not called here, only playOnCreate is set. The wait is five times the fade's
    /// length, so an image still white shows that the fade did not run.
    /// </summary>
    [Fact]
    public void A_screen_fade_that_plays_on_creation_without_targets_logs_an_error()
    {
        var panel = host.Scene.Construct(() =>
        {
            var created = host.Scene.CreateObject("Panel");
            created.AddComponent(new Image { Color = Color.White });
            created.AddComponent(new FX_UIFadeToColour { playOnCreate = true, fadeColour = Color.Clear, fadeTime = 0.1f });
            return created;
        });
        host.RunSeconds(0.5);

        Assert.Equal(Color.White, panel.GetComponent<Image>()!.Color);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("FX_UIFadeToColour"));
    }

    [Fact]
    public void A_push_is_an_impulse_or_a_force_on_the_body()
    {
        var body = thing.AddComponent(new Body2D { GravityScale = 0f, Mass = 2f });
        // An impulse of 4 on a mass of 2 changes the velocity by 2 at once, before a step. Gravity
        // is off, so the next frame moves the body by 2 times 0.05, or 0.1.
        thing.AddComponent(new FX_ImpartForce2D { force = new Vector2(4, 0), forceMode = ForceMode2D.Impulse }).StartEffect();
        Assert.Equal(new Vector2(2, 0), body.Velocity);

        host.Step();
        Assert.Equal(2f * host.FrameLength, thing.Transform.Position.X, 4);
    }

    [Fact]
    public void A_spinning_object_spins_through_its_own_rotation_tweener()
    {
        var spin = thing.AddComponent(new FX_SpinningObject { rotationSpeed = new Vector3(0, 0, 40), rotationTime = 1f, tweenMode = TweenMode.LINEAR });

        // 40 degrees a second are 2 degrees a frame; the first of the twenty frames does not turn,
        // which leaves 38.
        spin.StartEffect();
        host.RunSeconds(1.1);

        Assert.Equal(38f, thing.Transform.RotationZDegrees, 1);
    }

    [Fact]
    public void An_effect_asked_to_call_back_logs_that_it_cannot_and_does_nothing()
    {
        var snap = thing.AddComponent(new FX_SnapTo { targetPosition = new Vector3(5, 5, 0) });

        // Asked to call back, the effect only logs; a snap that went ahead would put the object at
        // (5, 5).
        snap.StartEffect(thing, "Done");

        Assert.True(host.Log.Contains(LogLevel.Error, "This effect doesn't support call backs"));
        Assert.Equal(Vector3.Zero, thing.Transform.Position);
    }
}
