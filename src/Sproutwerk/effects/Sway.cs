using System.Collections;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Part of the screen's gentle motion: rocks its object a little to one side, over to the other and back, then
/// rests a while, and again. It turns on the gentle motion's beat (<see cref="GentleBeat"/>), as far as its speed
/// takes it in a beat. Each rock ends exactly at rest, so no lean builds up; while the player asks for reduced
/// motion the object stands at rest.
/// </summary>
public class Sway : Behaviour
{
    /// <summary>The rocks of one sway: which way and for how many swing times; they add up to no turn at all.</summary>
    private static readonly (float Direction, float Swings)[] Rocks = [(1f, 1f), (-1f, 2f), (1f, 1f)];

    /// <summary>Degrees a second the object turns while it swings.</summary>
    public float degreesPerSecond = 3f;

    /// <summary>Seconds from rest to the furthest lean.</summary>
    public float swingTime = 0.8f;

    /// <summary>Seconds at rest between sways.</summary>
    public float restTime = 2f;

    private MotionChoice motion = null!;
    private Quaternion rest;
    private bool swaying;

    protected override void Awake()
    {
        motion = GameRun.Of(Scene).Shared<MotionChoice>();
        rest = Transform.LocalRotation;
    }

    protected override void Update()
    {
        var sway = !motion.Reduced;
        if (swaying == sway) return;
        if (sway)
        {
            swaying = true;
            StartCoroutine(Swaying());
        }
        else
        {
            Settle();
        }
    }

    protected override void OnDisable() => Settle();

    /// <summary>Stops swaying and stands the object at rest.</summary>
    private void Settle()
    {
        swaying = false;
        StopAllCoroutines();
        Transform.LocalRotation = rest;
    }

    private IEnumerator Swaying()
    {
        var pause = new WaitForSeconds(restTime);
        while (true)
        {
            yield return pause;
            var lean = 0f;
            foreach (var (direction, swings) in Rocks)
            {
                var left = swingTime * swings;
                var beat = GentleBeat.Of(Time.TimeAsDouble);
                while (left > 0f)
                {
                    yield return null;
                    var now = GentleBeat.Of(Time.TimeAsDouble);
                    if (now == beat) continue;
                    var turning = MathF.Min(left, (float)((now - beat) * GentleBeat.StepSeconds));
                    beat = now;
                    left -= turning;
                    lean += direction * degreesPerSecond * turning;
                    Transform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180f);
                }
            }
            Transform.LocalRotation = rest;
        }
    }
}
