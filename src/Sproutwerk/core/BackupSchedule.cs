using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// When a save first keeps a backup of the save it replaces: at most once every ten minutes of play. The first
/// save of a run keeps one (the save the run began from) unless the newest backup is less than ten minutes old;
/// after that, one each time ten more minutes of play have passed.
/// </summary>
public sealed class BackupSchedule
{
    public const double Interval = 600;

    private double playedSinceBackup;
    private bool keptThisRun;

    public void Play(float seconds) => playedSinceBackup += seconds;

    /// <summary>
    /// Keeps a backup before a save when one is due. A copy that fails waits its ten minutes as one that worked: a
    /// disk that cannot take a copy now is not asked again at every save.
    /// </summary>
    public void BeforeSave(SaveBackups? backups, IClock clock)
    {
        if (backups == null || !backups.HasSaveToKeep || !IsDue(backups, clock)) return;
        backups.Keep(out _);
        keptThisRun = true;
        playedSinceBackup = 0;
    }

    private bool IsDue(SaveBackups backups, IClock clock)
    {
        if (keptThisRun) return playedSinceBackup >= Interval;
        return backups.NewestTakenUtc is not { } newest || (clock.UtcNow - newest).TotalSeconds >= Interval || newest > clock.UtcNow;
    }
}
