using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The tap targets' share of the screen's gentle motion: the tree sways from the foot of its trunk ("TreeSway"),
/// and a glint crosses the coin's rim now and then ("CoinGlint"). Both stop while the player asks for reduced motion.
/// </summary>
public static class GentleLife
{
    /// <summary>Where the glint shows on the coin, from its middle, in world units: on the upper left of the rim, where the light falls.</summary>
    private static readonly Vector3 GlintOnCoin = new(-1.05f, 1.05f, 0f);

    public static void Build(Scene scene, GameObject world)
    {
        SwayTree(scene, world, TapTargets.Targets.Single(t => t.Name == "Tree"));
        AddGlint(scene, scene.Find("Coin")!);
    }

    /// <summary>The tree hangs from a pivot at the foot of its trunk, so a sway turns it about the ground, not its middle.</summary>
    private static void SwayTree(Scene scene, GameObject world, TapTargetSetup setup)
    {
        var tree = scene.Find(setup.Name)!;
        var foot = tree.Transform.Position - new Vector3(0f, setup.Size.Y * 0.45f, 0f);
        var pivot = scene.CreateObject("TreeSway", world);
        pivot.Transform.Position = foot;
        tree.SetParent(pivot);
        tree.Transform.LocalPosition = tree.Transform.LocalPosition - foot;
        pivot.AddComponent(new Sway { degreesPerSecond = 2f, swingTime = 0.9f, restTime = 2.5f });
    }

    private static void AddGlint(Scene scene, GameObject coin)
    {
        var glint = scene.CreateObject("CoinGlint", coin);
        glint.Transform.LocalPosition = GlintOnCoin;
        var picture = glint.AddComponent(new SpriteRenderer { Sprite = Sprites.Sparkle, Size = new Vector2(0.9f, 0.9f), Color = Color.Clear, RaycastTarget = false });
        var shine = glint.AddComponent(new FX_FadeToColour { fadeTarget = picture, fadeColour = Color.White, fadeTime = 0.18f, tweenMode = TweenMode.EASE_IN_OUT });
        var fade = glint.AddComponent(new FX_FadeToColour { fadeTarget = picture, fadeColour = Color.Clear, fadeTime = 0.4f, tweenMode = TweenMode.EASE_IN_OUT });
        var spin = glint.AddComponent(new FX_SpinningObject { rotationSpeed = new Vector3(0f, 0f, -160f), rotationTime = 0.7f, tweenMode = TweenMode.LINEAR });
        var timer = glint.AddComponent(new MotionResponder { interval = 4f, jitter = 5f });
        timer.actions.AddRange(
        [
            new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = shine },
            new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = spin },
            new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = fade, delay = 0.3f },
        ]);
    }
}
