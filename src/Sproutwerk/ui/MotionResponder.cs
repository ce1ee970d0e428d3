namespace Sproutwerk;

/// <summary>
/// Part of the screen's gentle motion: every <see cref="interval"/> seconds plus up to <see cref="jitter"/> more it
/// runs its actions (a glint on the coin now and then), unless the player asks for reduced motion. The extra wait
/// follows an irregular sequence of its own rather than the game's random numbers, so the scenery never changes what
/// the game rolls.
/// </summary>
public class MotionResponder : GenericResponder
{
    /// <summary>Steps of the golden ratio land all over 0..1 without ever settling into a rhythm.</summary>
    private const double GoldenStep = 0.6180339887498949;

    public float interval = 5f;
    public float jitter;
    public List<EventResponse> actions = new();

    private MotionChoice motion = null!;
    private float untilNext;
    private int waits;

    protected override void Awake()
    {
        motion = GameRun.Of(Scene).Shared<MotionChoice>();
        untilNext = NextWait();
    }

    protected override void Update()
    {
        if (motion.Reduced) return;
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext = NextWait();
        for (var i = 0; i < actions.Count; i++) DoAction(actions[i], null);
    }

    private float NextWait()
    {
        var irregular = ++waits * GoldenStep % 1.0;
        return interval + jitter * (float)irregular;
    }
}
