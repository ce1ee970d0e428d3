using System.Numerics;

namespace Sproutwerk.Effects;

/// <summary>Puts its object at a position at once; when relative, one offset further on every start.</summary>
public class FX_SnapTo : FX_Base
{
    public Vector3 targetPosition;
    public bool isRelative;
    public Vector3 toPosition;
    public Dictionary<string, object> tweenArgs = new();

    public override void DoEffect() =>
        Transform.Position = isRelative ? Transform.Position + targetPosition : targetPosition;
}
