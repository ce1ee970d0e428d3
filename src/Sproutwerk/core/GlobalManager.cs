using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Owns the save record for the run: loads it when created (before any other behaviour reads it), stores the exit
/// time once a minute, and writes the save file when the app goes to the background or quits.
/// </summary>
[ExecutionOrder(-1000)]
public class GlobalManager : Persistable
{
    /// <summary>
    /// The save record of the calling run (<see cref="GameRun.Record"/>, its balances and levels those of the counters
    /// and the items that own them); the game's own behaviours use their run's.
    /// </summary>
    public static Saving sav
    {
        get => GameRun.Current.FilledRecord();
        set => GameRun.Current.Record = value;
    }

    /// <summary>The scale a menu button takes while it is pressed.</summary>
    public const float ScaleInValueSmall = 0.95f;

    /// <summary>UTC time of the last minute tick of this run; the zero date-time until the first.</summary>
    public DateTime endTime;

    /// <summary>Seconds since the last minute tick; starting at 55 puts the first tick about 5 seconds in.</summary>
    public float saveEndTimeCounter = 55f;

    /// <summary>The wall clock of the last frame, read once as it began: the minute tick's time, and leaving's before the first tick.</summary>
    private DateTime lastFrameUtc;

    /// <summary>Writes the calling run's record (see <see cref="Save(GameRun)"/>).</summary>
    public static void Save() => Save(GameRun.Current);

    /// <summary>Loads the calling run's record from its save file.</summary>
    public static void Load() => Load(GameRun.Current);

    /// <summary>
    /// Writes the run's record whole. The counters' balances and the items' levels are filled in first, so the file
    /// holds one moment: the level just bought with the balance it was paid from, and what the producers paid in the
    /// last frame before leaving. The file is written in the background where the store can (the desktop's), so the
    /// frame does not wait for the disk; leaving (<see cref="OnApplicationPause"/>, <see cref="OnApplicationQuit"/>)
    /// waits for it.
    /// </summary>
    public static void Save(GameRun run) => Save(run, wait: false);

    private static void Save(GameRun run, bool wait)
    {
        // A backup of the save being replaced, when one is due (at most one every ten minutes of play).
        run.Shared<BackupSchedule>().BeforeSave(run.Services.SaveStore.Backups, run.Services.Clock);
        if (wait) WriteSave(run);
        else run.Services.SaveStore.SaveSoon(run.FilledRecord());
    }

    /// <summary>Writes the run's record whole (its balances and levels those of this moment), with no backup; false when it could not be written.</summary>
    public static bool WriteSave(GameRun run) => run.Services.SaveStore.Save(run.FilledRecord());

    public static void Load(GameRun run) => run.Record = run.Services.SaveStore.Load();

    protected override void Awake() => Load(Run);

    /// <summary>
    /// Every behaviour has read the record in its creation step; now each one restores what follows from it (the
    /// producers' production, the per-tap increments of the click upgrades).
    /// </summary>
    protected override void Start()
    {
        foreach (var behaviour in Scene.FindObjectsOfType<Persistable>()) behaviour.PostLoadAction();
    }

    protected override void Update()
    {
        lastFrameUtc = Scene.Clock.UtcNow;
        Run.Shared<BackupSchedule>().Play(Time.DeltaTime);
        saveEndTimeCounter += Time.DeltaTime;
        if (saveEndTimeCounter < 60f) return;
        endTime = lastFrameUtc;
        Run.Record.lastExitDateTime = endTime;
        saveEndTimeCounter = 0f;
    }

    /// <summary>
    /// Leaving stores the exit time and saves. Coming back moves the exit time of the next absence to now (the
    /// record keeps the old one until the next minute tick, for the offline earnings of this absence), so a second
    /// absence before the next tick is never paid the first one again.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            endTime = Scene.Clock.UtcNow;
            return;
        }
        Run.Record.lastExitDateTime = ExitTime();
        Save(Run, wait: true);
    }

    protected override void OnApplicationQuit()
    {
        var record = Run.Record;
        record.lastExitDateTime = ExitTime();
        Scene.Log.Info("QuitDate: " + record.lastExitDateTime.ToString(CultureInfo.InvariantCulture));
        Save(Run, wait: true);
        SignOut(Run);
    }

    /// <summary>The settings screen's sign-in: as the player this computer knows, or under a name the player chooses.</summary>
    public static void SignIn() => SignIn(GameRun.Current);

    public static void SignIn(GameRun run)
    {
        if (run.Services.GamesServices.IsAuthenticated) return;
        PlayerSignIn.In(run).SignIn(success => SignInCallback(run, success));
    }

    public static void SignInCallback(bool success) => SignInCallback(GameRun.Current, success);

    public static void SignInCallback(GameRun run, bool success)
    {
        var log = run.Log;
        if (success)
        {
            PlayLoginSetting.Record(run.Services.Settings, true);
            log.Info("Signed in to the games service");
            log.Info("Sign out");
            log.Info("Signed in as: " + run.Services.GamesServices.UserName);
        }
        else
        {
            log.Info("Sign-in to the games service failed");
            log.Info("Sign in");
            log.Info("Sign-in failed");
        }
    }

    /// <summary>Signs out of the games service, as the leaderboard panel's sign-out does.</summary>
    public static void SignOut() => SignOut(GameRun.Current);

    public static void SignOut(GameRun run)
    {
        run.Services.GamesServices.SignOut();
        PlayLoginSetting.Record(run.Services.Settings, false);
    }

    /// <summary>
    /// The time of the last minute tick. Before the first tick of a run there is none, and the zero date-time
    /// would pay a full offline bonus for no absence, so the time of the last frame stands in (the current time
    /// before the first frame): a computer that slept early in a run is paid from when it fell asleep.
    /// </summary>
    private DateTime ExitTime()
    {
        if (endTime != default) return endTime;
        return lastFrameUtc != default ? lastFrameUtc : Scene.Clock.UtcNow;
    }
}
