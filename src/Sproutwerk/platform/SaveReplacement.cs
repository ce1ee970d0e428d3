namespace Sproutwerk;

/// <summary>
/// The game asks its session to replace the player's game with another save (a backup being restored, a file being
/// imported). The session does it between two frames: the run quits (its save is written), that save is kept as a
/// backup, the other record becomes the save, and a new run starts from it.
/// </summary>
public sealed class SaveReplacement
{
    /// <summary>The run's request.</summary>
    public static SaveReplacement OfRun => GameRuntime.State.Shared<SaveReplacement>();

    public Saving? Pending { get; private set; }

    /// <summary>What the log says the replacement was ("the backup of …", "the file …").</summary>
    public string From { get; private set; } = "";

    public void Request(Saving record, string from)
    {
        Pending = record;
        From = from;
    }
}
