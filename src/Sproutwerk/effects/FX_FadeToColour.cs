/*
 * Hands the fade to a ColorTweener, found or added on this object at the first start; without a
 * target it only warns.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Fades a component's colour to another over a time.</summary>
public class FX_FadeToColour : FX_Base
{
    public Color fadeColour;
    public float fadeTime;
    public Component? fadeTarget;
    public TweenMode tweenMode;
    public ColorTweener? tweener;

    public override void DoEffect()
    {
        if (fadeTarget == null)
        {
            Scene.Log.Warning($"FX_FadeToColour on '{Name}' has no target to fade.");
            return;
        }
        // Kept for later starts, so a new fade replaces the running one.
        tweener ??= OwnOrNew<ColorTweener>();
        tweener.TweenWithTime(tweenMode, fadeTarget, Color32.From(fadeColour), fadeTime, null);
    }
}
