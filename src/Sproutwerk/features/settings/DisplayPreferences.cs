using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Reads the player's stored display choices at the very start of a run, before any label writes an amount: the
/// number notation and reduced motion.
/// </summary>
[ExecutionOrder(-900)]
public class DisplayPreferences : Behaviour
{
    protected override void Awake()
    {
        NotationChoice.OfRun.Load(GameRuntime.Settings);
        MotionChoice.OfRun.Load(GameRuntime.Settings);
    }
}
