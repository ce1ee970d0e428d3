using System.Numerics;

namespace Sproutwerk.Effects;

/// <summary>
/// Moves its object to a position fixed once, at start: the target position, or the start position plus it when
/// relative. Starting it again moves to the same place, never further.
/// </summary>
public class FX_MoveTo : FX_Base
{
    public Vector3 targetPosition;
    public float moveSpeed;
    public TweenMode tweenMode;
    public bool isRelative;
    public Vector3 toPosition;
    public PositionTweener? tweener;
    public bool hasSetToPosition;

    protected override void Start() => EnsureToPosition();

    public override void DoEffect()
    {
        EnsureToPosition();
        tweener ??= OwnOrNew<PositionTweener>();
        tweener.TweenWithRate(tweenMode, GameObject, toPosition, moveSpeed, null);
    }

    public virtual void EnsureToPosition()
    {
        if (hasSetToPosition) return;
        toPosition = isRelative ? Transform.Position + targetPosition : targetPosition;
        hasSetToPosition = true;
    }
}
