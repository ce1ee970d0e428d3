/*
 * Gives EasedTweener its position steps: CaptureStart notes where the object stands, and Blend
 * then places it between that point and the destination.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Moves a scene object to a position over a time or at a rate, then calls back.</summary>
public class PositionTweener : EasedTweener<GameObject, Vector3>
{
    public Vector3 destination;

    private Vector3 start;

    protected override Vector3 Destination
    {
        get => destination;
        set => destination = value;
    }

    public static float BezierBlend(float t) => Easing.BezierBlend(t);

    public static float Linear(float t) => Easing.Linear(t);

    protected override bool Moves => true;

    protected override void CaptureStart(GameObject target) => start = target.Transform.Position;

    /// <summary>
    /// Working from the captured start keeps frame steps from adding up errors: from x 2 to x 10, a
    /// blend of 0.25 gives x 4.
    /// </summary>
    protected override void Blend(GameObject target, float blend) => target.Transform.Position = start + (destination - start) * blend;

    protected override void Apply(GameObject target, Vector3 value) => target.Transform.Position = value;

    protected override float Distance(GameObject target, Vector3 destination) => Vector3.Distance(target.Transform.Position, destination);
}
