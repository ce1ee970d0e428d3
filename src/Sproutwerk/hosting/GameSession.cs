using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One run of the game: the main scene with the services its host filled, from the first frame to quitting. The
/// window and the headless host both drive a session; game time stands still while it is in the background.
///
/// A computer that sleeps with the game in front (a laptop's lid closed) comes back with the wall clock hours on
/// and, often, one long frame. A wall clock that moved more than <see cref="SleepThreshold"/> between two frames
/// counts as going to the background at the last frame and coming back now, so the time away is paid as offline
/// earnings; any other long frame advances game time by at most <see cref="LongestFrame"/>, so producers never
/// pay a burst of ticks and the balloon never skips a rise.
///
/// When the scene asks for a scene by name (the main scene is the only one), the run starts again from its save.
/// </summary>
public sealed class GameSession
{
    /// <summary>The longest frame the game is stepped by; a longer stall is not made up all at once.</summary>
    public const float LongestFrame = 0.25f;

    /// <summary>A jump of the wall clock between two frames beyond this is a time away.</summary>
    public static readonly TimeSpan SleepThreshold = TimeSpan.FromMinutes(5);

    private DateTime? lastFrameUtc;

    /// <param name="strictWiring">A wiring fault of the scene (an unknown counter name, a missing manager) throws, as a test wants.</param>
    public GameSession(GameServices services, bool strictWiring = false)
    {
        Services = services;
        this.strictWiring = strictWiring;
        Run = StartRun();
    }

    private readonly bool strictWiring;

    /// <summary>The current run; a new one after the player's game was replaced or the scene loaded again.</summary>
    public GameRun Run { get; private set; }

    /// <summary>The scene of the current run.</summary>
    public Scene Scene => Run.Scene;
    public GameServices Services { get; }
    public bool InBackground { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Quitting wrote the save; false before the run has quit, or when the save on the way out failed.</summary>
    public bool SavedAtQuit { get; private set; }

    /// <summary>The game asked to close (the player declined the terms, say); the host ends the run.</summary>
    public bool QuitRequested => Services.Quit.Requested;

    /// <summary>
    /// Steps one frame of game time, at most <see cref="LongestFrame"/>, unless the app is in the background or has
    /// quit; a wall clock that jumped forward since the last frame is a time away first.
    /// </summary>
    public void Step(float deltaTime)
    {
        Run.Enter();
        if (InBackground || HasQuit) return;
        var now = Services.Clock.UtcNow;
        if (lastFrameUtc is { } last && now - last > SleepThreshold)
        {
            Services.Log.Info($"The wall clock moved {(now - last).TotalSeconds:0} s between two frames; counted as time away.");
            GoToBackground();
            ReturnFromBackground();
        }
        lastFrameUtc = now;
        Scene.Step(Math.Clamp(deltaTime, 0f, LongestFrame));
        var replacement = SaveReplacement.For(Run);
        if (replacement.Pending is { } record) Replace(record, replacement.From);
        else if (Scene.TakeRequestedScene() is { } name) LoadScene(name);
    }

    /// <summary>
    /// Replaces the player's game between two frames (the request kept it in the backups): the run quits (its save
    /// written), the new record is written as the save, and a new run starts from the file as every run does.
    /// </summary>
    private void Replace(Saving record, string from)
    {
        Quit();
        var store = Services.SaveStore;
        if (store.Save(record)) Services.Log.Info($"The game was replaced by {from}.");
        else Services.Log.Error($"Could not replace the game by {from}; the game goes on as it was.");
        StartAgain();
    }

    /// <summary>
    /// Loads the named scene, replacing the run with a fresh one as quitting and starting the game again would: the
    /// old run stores its exit time and writes the save on its way out, and the new one loads it. A name that is no
    /// scene of the game is logged and changes nothing.
    /// </summary>
    private void LoadScene(string name)
    {
        if (name != MainScene.Name)
        {
            Services.Log.Warning($"There is no scene called \"{name}\"; the game stays where it is.");
            return;
        }
        Quit();
        StartAgain();
    }

    /// <summary>After the run has quit: its scene ends (every behaviour disabled and destroyed) and a new run starts from the save file.</summary>
    private void StartAgain()
    {
        Scene.Unload();
        HasQuit = false;
        SavedAtQuit = false;
        lastFrameUtc = null;
        Run = StartRun();
    }

    /// <summary>A new run on a new scene, entered on this thread, with the main scene built and begun.</summary>
    private GameRun StartRun()
    {
        var scene = new Scene(Services.ForScene());
        var run = new GameRun(scene, Services, MainLoopServices.Of(Services, scene), strictWiring);
        run.Enter();
        MainScene.Build(scene);
        scene.Begin();
        return run;
    }

    public void GoToBackground()
    {
        Run.Enter();
        if (InBackground || HasQuit) return;
        InBackground = true;
        Scene.SendApplicationPause(true);
    }

    public void ReturnFromBackground()
    {
        Run.Enter();
        if (!InBackground || HasQuit) return;
        InBackground = false;
        lastFrameUtc = null;
        Scene.SendApplicationPause(false);
    }

    /// <summary>A save file offered to the game (dropped on the window): the import dialog opens at the next frame.</summary>
    public void OfferImport(string path)
    {
        var run = Run;
        Scene.Post(() => SaveImportManager.In(run).Offer(path));
    }

    /// <summary>Quits exactly once: the exit time is stored and the save file written.</summary>
    public void Quit()
    {
        Run.Enter();
        if (HasQuit) return;
        HasQuit = true;
        var writtenBefore = Services.SaveStore.Written;
        Scene.SendApplicationQuit();
        // The quit's own save, not one written in the background meanwhile, is what counts.
        SavedAtQuit = Services.SaveStore.Written > writtenBefore && Services.SaveStore.Problem == null;
    }
}
