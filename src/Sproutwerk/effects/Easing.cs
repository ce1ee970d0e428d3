using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>The easing curves of the tweeners: progress 0..1 in, blend 0..1 out.</summary>
public static class Easing
{
    public static float BezierBlend(float t) => t * t * (3f - 2f * t);

    public static float Linear(float t) => t;

    /// <summary>
    /// The curve for an eased mode. A mode without one is logged and leaves the curve chosen before (none when
    /// there was none).
    /// </summary>
    public static Func<float, float>? For(TweenMode mode, Func<float, float>? previous, ILog log)
    {
        switch (mode)
        {
            case TweenMode.EASE_IN_OUT: return BezierBlend;
            case TweenMode.LINEAR: return Linear;
            default:
                log.Info("No tween function available for mode: " + (int)mode);
                return previous;
        }
    }
}
