namespace Sproutwerk;

/// <summary>
/// The game asks its session to replace the player's game with another save (a backup being restored, a file being
/// imported). The player's game is kept first: written as it stands and copied into the backups, at once, so a game
/// that cannot be kept is never replaced and the dialog can say why. The session then replaces it between two
/// frames: the run quits (its save is written), the other record becomes the save, and a new run starts from it.
/// </summary>
public sealed class SaveReplacement
{
    private GameRun? run;

    /// <summary>A run's request.</summary>
    public static SaveReplacement For(GameRun run)
    {
        var replacement = run.Shared<SaveReplacement>();
        replacement.run ??= run;
        return replacement;
    }

    public Saving? Pending { get; private set; }

    /// <summary>What the log says the replacement was ("the backup of …", "the file …").</summary>
    public string From { get; private set; } = "";

    /// <summary>Asks for the replacement once the player's game is kept; else nothing is asked, and why is returned.</summary>
    public ReplaceRefusal? Request(Saving record, string from)
    {
        var run = this.run ?? throw new InvalidOperationException("A save replacement is asked for through its run.");
        var store = run.Services.SaveStore;
        ReplaceRefusal? refusal = null;
        if (!GlobalManager.WriteSave(run)) refusal = new("Your game could not be saved first:", store.Problem ?? SaveProblem.DiskError);
        else if (store.Backups is { } backups && !backups.Keep(out var problem)) refusal = new($"Your game could not be kept in {SaveBackups.FolderName}/:", problem);
        if (refusal != null)
        {
            run.Log.Error($"Did not replace the game by {from}: {string.Join(" ", refusal.Lines)}");
            return refusal;
        }
        Pending = record;
        From = from;
        return null;
    }
}

/// <summary>Why the player's game was not replaced, in the few short lines a dialog shows.</summary>
public sealed record ReplaceRefusal(string What, string Why)
{
    public string[] Lines => [What, Why + ".", "So it was not replaced."];
}
