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
    /// <summary>The one save record of the run; everybody reads and changes it in place.</summary>
    public static Saving sav
    {
        get => GameRuntime.State.Record;
        set => GameRuntime.State.Record = value;
    }

    /// <summary>The scale a menu button takes while it is pressed.</summary>
    public const float ScaleInValueSmall = 0.95f;

    /// <summary>UTC time of the last minute tick of this run; the zero date-time until the first.</summary>
    public DateTime endTime;

    /// <summary>Seconds since the last minute tick; starting at 55 puts the first tick about 5 seconds in.</summary>
    public float saveEndTimeCounter = 55f;

    /// <summary>The wall clock of the last frame, read once as it began: the minute tick's time, and leaving's before the first tick.</summary>
    private DateTime lastFrameUtc;

    /// <summary>
    /// Writes the record whole. The counters' balances are copied in first, so the file holds one moment: the level
    /// just bought with the balance it was paid from, and what the producers paid in the last frame before leaving.
    /// </summary>
    public static void Save()
    {
        // A backup of the save being replaced, when one is due (at most one every ten minutes of play).
        BackupSchedule.OfRun.BeforeSave(GameRuntime.SaveStore.Backups, GameRuntime.Services.Clock);
        WriteSave();
    }

    /// <summary>Writes the record whole, the balances copied in first, with no backup; false when it could not be written.</summary>
    public static bool WriteSave()
    {
        ClickManager.CopyBalancesInto(sav);
        return GameRuntime.SaveStore.Save(sav);
    }

    public static void Load() => sav = GameRuntime.SaveStore.Load();

    protected override void Awake() => Load();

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
        BackupSchedule.OfRun.Play(Time.DeltaTime);
        saveEndTimeCounter += Time.DeltaTime;
        if (saveEndTimeCounter < 60f) return;
        endTime = lastFrameUtc;
        sav.lastExitDateTime = endTime;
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
        sav.lastExitDateTime = ExitTime();
        Save();
    }

    protected override void OnApplicationQuit()
    {
        sav.lastExitDateTime = ExitTime();
        GameRuntime.Log.Info("QuitDate: " + sav.lastExitDateTime.ToString(CultureInfo.InvariantCulture));
        Save();
        SignOut();
    }

    /// <summary>The settings screen's sign-in: as the player this computer knows, or under a name the player chooses.</summary>
    public static void SignIn()
    {
        if (GameRuntime.GamesServices.IsAuthenticated) return;
        PlayerSignIn.Instance.SignIn(SignInCallback);
    }

    public static void SignInCallback(bool success)
    {
        var log = GameRuntime.Log;
        if (success)
        {
            PlayLoginSetting.Record(true);
            log.Info("Signed in to the games service");
            log.Info("Sign out");
            log.Info("Signed in as: " + GameRuntime.GamesServices.UserName);
        }
        else
        {
            log.Info("Sign-in to the games service failed");
            log.Info("Sign in");
            log.Info("Sign-in failed");
        }
    }

    /// <summary>Signs out of the games service, as the leaderboard panel's sign-out does.</summary>
    public static void SignOut()
    {
        GameRuntime.GamesServices.SignOut();
        PlayLoginSetting.Record(false);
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
