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
        GameRun.Of(Scene).Shared<NotationChoice>().Load(GameRun.Of(Scene).Services.Settings);
        GameRun.Of(Scene).Shared<MotionChoice>().Load(GameRun.Of(Scene).Services.Settings);
    }
}
