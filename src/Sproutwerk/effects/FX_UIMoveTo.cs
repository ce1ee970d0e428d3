using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Moves a screen element the way <see cref="FX_MoveTo"/> moves an object; the element must be placed on a canvas.</summary>
public class FX_UIMoveTo : FX_MoveTo
{
    public override void DoEffect()
    {
        if (Transform.Placement == null)
        {
            Scene.Log.Warning($"FX_UIMoveTo on '{Name}' needs a screen element with a rectangle placement.");
            return;
        }
        base.DoEffect();
    }
}
