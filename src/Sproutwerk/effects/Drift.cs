using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Part of the screen's gentle motion: carries its object slowly across the world from left to right, from
/// <see cref="fromX"/> to <see cref="toX"/> (both off screen), and starts again at the left, as a cloud drifts. It
/// moves on the gentle motion's beat (<see cref="GentleBeat"/>), as far as its speed takes it in a beat. While the
/// player asks for reduced motion the object stays where it is.
/// </summary>
public class Drift : Behaviour
{
    public float fromX;
    public float toX;

    /// <summary>World units a second.</summary>
    public float speed = 0.1f;

    private MotionChoice motion = null!;

    /// <summary>The beat the object last moved on; none while it stands still.</summary>
    private long? lastBeat;

    protected override void Awake() => motion = GameRun.Of(Scene).Shared<MotionChoice>();

    protected override void Update()
    {
        if (motion.Reduced)
        {
            lastBeat = null;
            return;
        }
        var beat = GentleBeat.Of(Time.TimeAsDouble);
        var beats = beat - (lastBeat ?? beat);
        lastBeat = beat;
        if (beats <= 0) return;
        var at = Transform.Position;
        at.X = at.X >= toX ? fromX : MathF.Min(toX, at.X + speed * (float)(beats * GentleBeat.StepSeconds));
        Transform.Position = at;
    }
}
