namespace Sproutwerk;

/// <summary>One backup of the save: its file, when it was taken, and what it holds (none when it does not read as a save).</summary>
public sealed record BackupEntry(string Path, DateTime TakenUtc, SaveSummary? Summary)
{
    public bool IsBroken => Summary == null;
}
