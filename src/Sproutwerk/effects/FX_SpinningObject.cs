using System.Numerics;

namespace Sproutwerk.Effects;

/// <summary>Spins its object about its own axes at rates for a time.</summary>
public class FX_SpinningObject : FX_Base
{
    public Vector3 rotationSpeed;
    public float rotationTime;
    public TweenMode tweenMode;
    public RotationBySpeedTweener? tweener;

    public override void DoEffect()
    {
        tweener ??= OwnOrNew<RotationBySpeedTweener>();
        tweener.TweenWithTime(tweenMode, Transform, rotationSpeed, rotationTime, null);
    }
}
