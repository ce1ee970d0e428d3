using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// How a hidden thing of the scenery makes its entrance when a responder shows it, built from the effects: each
/// helper puts the effects it needs on the thing and gives the actions that start them, in the order they run.
/// </summary>
public static class Entrance
{
    /// <summary>Shows the thing.</summary>
    public static EventResponse Show(GameObject thing) => new() { responseType = EventResponseType.ACTIVATE_OBJECT, targetObject = thing };

    /// <summary>Its picture goes clear at once and comes to its own colours over some seconds, after a delay.</summary>
    public static IEnumerable<EventResponse> FadeIn(SpriteRenderer picture, float seconds, float delay = 0f)
    {
        var thing = picture.GameObject;
        var clear = thing.AddComponent(new FX_FadeToColour { fadeTarget = picture, fadeColour = Color.Clear, tweenMode = TweenMode.SNAP });
        var fade = thing.AddComponent(new FX_FadeToColour { fadeTarget = picture, fadeColour = picture.Color, fadeTime = seconds, tweenMode = TweenMode.EASE_IN_OUT });
        return [Start(clear), Start(fade, delay)];
    }

    /// <summary>It drops out of sight by some world units and rises back to its place.</summary>
    public static IEnumerable<EventResponse> Rise(GameObject thing, float by, float speed)
    {
        var drop = thing.AddComponent(new FX_SnapTo { targetPosition = new Vector3(0f, -by, 0f), isRelative = true });
        var rise = thing.AddComponent(new FX_MoveTo { targetPosition = new Vector3(0f, by, 0f), isRelative = true, moveSpeed = speed, tweenMode = TweenMode.EASE_IN_OUT });
        return [Start(drop), Start(rise)];
    }

    /// <summary>A little burst of sparkles around it.</summary>
    public static EventResponse Sparkle(GameObject thing, Color color)
    {
        var sparkles = thing.AddComponent(new ParticleSystem(16)
        {
            Sprite = Sprites.Sparkle,
            Color = color,
            MinSpeed = 0.8f,
            MaxSpeed = 1.8f,
            Lifetime = 0.7f,
            StartSize = 0.3f,
            Gravity = new Vector2(0f, -2.5f),
            MaxParticles = 12,
            BurstOnPlay = 12,
        });
        return new EventResponse { responseType = EventResponseType.PLAY_PARTICLES, targetComponent = sparkles };
    }

    private static EventResponse Start(FX_Base effect, float delay = 0f) =>
        new() { responseType = EventResponseType.START_EFFECT, targetComponent = effect, delay = delay };
}
