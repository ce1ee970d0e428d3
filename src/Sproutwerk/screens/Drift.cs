using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Part of the screen's gentle motion: carries its object slowly across the world from left to right, from
/// <see cref="fromX"/> to <see cref="toX"/> (both off screen), and starts again at the left, as a cloud drifts.
/// While the player asks for reduced motion the object stays where it is.
/// </summary>
public class Drift : Behaviour
{
    public float fromX;
    public float toX;

    /// <summary>World units a second.</summary>
    public float speed = 0.1f;

    public PositionTweener? tweener;

    private MotionChoice motion = null!;

    protected override void Awake()
    {
        motion = MotionChoice.OfRun;
        tweener ??= GetComponent<PositionTweener>() ?? GameObject.AddComponent<PositionTweener>();
    }

    protected override void Update()
    {
        var drifting = !motion.Reduced;
        if (tweener!.Active == drifting) return;
        if (drifting) DriftOn();
        else tweener.Stop();
    }

    private void DriftOn()
    {
        var at = Transform.Position;
        if (at.X >= toX)
        {
            at.X = fromX;
            Transform.Position = at;
        }
        tweener!.TweenWithRate(TweenMode.LINEAR, GameObject, at with { X = toX }, speed, null);
    }
}
