/*
 * Checks ColorTweener and RotationBySpeedTweener on one object in a headless scene, and which
 * components Colourables can colour. The constructor sets ten frames a second, so a tween of one
 * second spans ten steps and the values on the way can be worked out exactly. Refused tweens are
 * checked from two sides: by the warning in the host's log and by the value that did not follow
 * them.
 */
using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Effects;

public class ColorAndRotationTweenerTests : HeadlessSceneTest
{
    private readonly GameObject thing;

    public ColorAndRotationTweenerTests() : base(framesPerSecond: 10) => thing = host.Scene.CreateObject("Thing");

    [Fact]
    public void A_colour_tween_blends_every_channel_and_ends_on_the_colour_exactly()
    {
        var sprite = thing.AddComponent(new SpriteRenderer { Color = new Color32(0, 100, 200, 255).ToColor() });
        var tweener = thing.AddComponent<ColorTweener>();
        var arrived = new List<Color32>();

        // Five of the ten frames are half the way: red 0 to 200 gives 100, green stays 100, blue
        // 200 to 0 gives 100, and alpha 255 to 55 gives 155.
        tweener.TweenWithTime(TweenMode.LINEAR, sprite, new Color32(200, 100, 0, 55), 1f, (_, c) => arrived.Add(c));
        host.StepFrames(5);
        Assert.Equal(new Color32(100, 100, 100, 155), Color32.From(sprite.Color));

        host.StepFrames(5);
        Assert.Equal(new Color32(200, 100, 0, 55), Color32.From(sprite.Color));
        Assert.Equal([new Color32(200, 100, 0, 55)], arrived);
    }

    [Fact]
    public void A_snapped_colour_is_set_and_called_back_at_once_and_a_rate_is_refused()
    {
        var image = thing.AddComponent(new Image());
        var tweener = thing.AddComponent<ColorTweener>();
        var calls = 0;

        // A snap disregards the five seconds: the colour and the call count are checked before a
        // frame has run.
        tweener.TweenWithTime(TweenMode.SNAP, image, new Color32(10, 20, 30, 40), 5f, (_, _) => calls++);
        Assert.Equal((new Color32(10, 20, 30, 40), 1), (Color32.From(image.Color), calls));

        tweener.TweenWithRate(TweenMode.LINEAR, image, new Color32(255, 255, 255, 255), 1f, (_, _) => calls++);
        host.RunSeconds(2);
        Assert.Equal((new Color32(10, 20, 30, 40), 1), (Color32.From(image.Color), calls));
        Assert.True(host.Log.Contains(LogLevel.Warning, "ColorTweener does not support tween by rate"));
    }

    [Fact]
    public void A_component_without_a_colour_starts_from_clear_black_and_stays_untouched()
    {
        var body = thing.AddComponent(new Body2D());
        var tweener = thing.AddComponent<ColorTweener>();

        Assert.Equal(new Color32(0, 0, 0, 0), tweener.GetColorForComponent(body));
        // The tween is accepted with nothing to colour and with a null callback; once its half
        // second is over the tweener must not remain active.
        tweener.TweenWithTime(TweenMode.LINEAR, body, new Color32(255, 0, 0, 255), 0.5f, null);
        host.RunSeconds(1);
        Assert.False(tweener.Active);
    }

    [Fact]
    public void A_spin_runs_at_eased_rates_never_turns_in_its_first_frame_and_refuses_a_second_one_meanwhile()
    {
        var tweener = thing.AddComponent<RotationBySpeedTweener>();
        var done = new List<string>();

        // The vector is a rate in degrees a second, not an angle to reach. At 90 a second a frame
        // of 0.1 seconds turns 9 degrees; the first frame turns nothing, so nine frames give the
        // 81 expected below.
        tweener.TweenWithTime(TweenMode.LINEAR, thing.Transform, new Vector3(0, 0, 90), 1f, (_, _) => done.Add("first"));
        Assert.Equal(0f, thing.Transform.RotationZDegrees, 3);
        // A rate of -500 would leave a plainly different angle if this second spin were let in.
        tweener.TweenWithTime(TweenMode.LINEAR, thing.Transform, new Vector3(0, 0, -500), 1f, (_, _) => done.Add("second"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "You should stop the active tween before starting a new one"));

        host.RunSeconds(1.05);

        Assert.Equal(81f, thing.Transform.RotationZDegrees, 2);
        Assert.Equal(["first"], done);
        Assert.False(tweener.Active);
    }

    [Fact]
    public void A_snapped_or_rated_spin_is_refused_with_its_warning()
    {
        var tweener = thing.AddComponent<RotationBySpeedTweener>();

        tweener.TweenWithTime(TweenMode.SNAP, thing.Transform, new Vector3(0, 0, 90), 1f, null);
        tweener.TweenWithRate(TweenMode.LINEAR, thing.Transform, new Vector3(0, 0, 90), 1f, null);
        host.RunSeconds(1);

        Assert.Equal(0f, thing.Transform.RotationZDegrees, 3);
        Assert.True(host.Log.Contains(LogLevel.Warning, "RotationBySpeedTweener doesn't support TweenMode.SNAP"));
        Assert.True(host.Log.Contains(LogLevel.Warning, "You can't tween with rate on the RotationBySpeedTweener. Use tween with time and set the rates in the rotationRates field."));
    }

    /// <summary>
    /// A row holds a function and not a component, since the component has to be added to the
    /// object that the test's own constructor made.
    /// </summary>
    public static TheoryData<string, Func<GameObject, Component>, bool> Components => new()
    {
        { "shape", o => o.AddComponent(new ShapeRenderer()), true },
        { "world text", o => o.AddComponent(new WorldText()), true },
        { "sprite", o => o.AddComponent(new SpriteRenderer()), true },
        { "kind of sprite", o => o.AddComponent(new TintedSprite()), false },
        { "image", o => o.AddComponent(new Image()), true },
        { "text label", o => o.AddComponent(new TextLabel()), true },
        { "body", o => o.AddComponent(new Body2D()), false },
    };

    /// <summary>
    /// Adds nothing to SpriteRenderer, so its refusal shows that the sprite check asks for the
    /// exact type.
    /// </summary>
    public sealed class TintedSprite : SpriteRenderer;

    [Theory]
    [MemberData(nameof(Components))]
    public void Meshes_exact_sprites_and_screen_graphics_can_be_coloured(string _, Func<GameObject, Component> add, bool colourable)
    {
        var component = add(thing);

        Assert.Equal(colourable, Colourables.CanColor(component));
        Assert.Equal(colourable, Colourables.TrySetColor(component, Color.Red));
        // Where TryGetColor returns false, && stops there and the out value is not looked at.
        Assert.Equal(colourable, Colourables.TryGetColor(component, out var color) && color == Color.Red);
    }
}
