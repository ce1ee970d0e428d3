using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Pushes the 2D body on its own object with a force or an impulse.</summary>
public class FX_ImpartForce2D : FX_Base
{
    public Vector2 force;
    public ForceMode2D forceMode;

    public override void DoEffect()
    {
        var body = GetComponent<Body2D>();
        if (body == null)
        {
            Scene.Log.Warning($"FX_ImpartForce2D on '{Name}' has no 2D body to push.");
            return;
        }
        body.AddForce(force, forceMode);
    }
}
