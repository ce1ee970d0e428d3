using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>How a headless run is set up; every part has a default fit for a test.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The data directory; none makes a fresh temporary one that the host deletes when disposed.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A save written into the data directory before the run starts (a player past the start screen, say).</summary>
    public Saving? Save { get; init; }

    /// <summary>Where the virtual wall clock starts (UTC).</summary>
    public DateTime StartUtc { get; init; } = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>How far the virtual local time is ahead of UTC (behind when negative), unless <see cref="LocalZone"/> is given.</summary>
    public TimeSpan LocalOffset { get; init; }

    /// <summary>The time zone of the virtual local time (the computer's, in the program's headless run); none: <see cref="LocalOffset"/>.</summary>
    public TimeZoneInfo? LocalZone { get; init; }

    public int Seed { get; init; } = 1234;

    /// <summary>Random numbers to use instead of the seeded ones, for tests that fix every roll.</summary>
    public IRandom? Random { get; init; }

    /// <summary>Frames per second of game time.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Where log lines go besides the host's own memory.</summary>
    public ILog? LogSink { get; init; }

    /// <summary>A real games service to use instead of the scripted one (the desktop's, signing in for real).</summary>
    public IGamesServices? Games { get; init; }

    /// <summary>A real web GET to use instead of the scripted one (the desktop's, asking a time service for real).</summary>
    public IWebGet? Web { get; init; }

    /// <summary>The time service the date comes from; none lets the (virtual) clock answer.</summary>
    public string? TimeServiceUrl { get; init; }

    /// <summary>The web, the videos, the games service and the browser, as a test steers them.</summary>
    public ScriptedServices Scripted { get; init; } = new();

    /// <summary>Video services to use instead of the scripted ones (the desktop's own clips, say).</summary>
    public IRewardedVideos? Videos { get; init; }
    public ISecondaryVideos? SecondaryVideos { get; init; }

    /// <summary>The window's size in pixels that the screen is laid out for (its shape picks the layout); none is tall.</summary>
    public Vector2 WindowSize { get; init; }

    /// <summary>
    /// A wiring fault of the scene (an unknown counter name, a manager the scene lacks) throws, so a test sees it at
    /// once; off, it is logged and the operation refused, as in a player's game.
    /// </summary>
    public bool StrictWiring { get; init; } = true;
}

/// <summary>
/// Runs the real main scene without a window: a fixed frame length, a virtual wall clock that advances with game
/// time (its local time in the given time zone), seeded random numbers, no sound, and scripted platform services.
/// Only the platform parts differ from the desktop's run; the scene and the files are the same. Tests and the
/// desktop program's --headless mode drive it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Where a headless run's exports go, inside its data directory, never into the player's documents.</summary>
    public const string ExportsFolderName = "exports";

    private readonly bool ownsDataDirectory;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        ownsDataDirectory = options.DataDirectory == null;
        var dataDirectory = options.DataDirectory ?? Directory.CreateTempSubdirectory("sproutwerk-").FullName;
        FrameLength = 1f / options.FramesPerSecond;
        Log = new MemoryLog(options.LogSink);
        Clock = options.LocalZone is { } zone ? new VirtualClock(options.StartUtc, zone) : new VirtualClock(options.StartUtc, options.LocalOffset);
        Scripted = options.Scripted;
        // Every save is on disk, and its outcome known, when the frame that made it ends: game time here races ahead
        // of the wall clock, and a script's next step must see what the save did, as a test reading the file must.
        var saveFile = new SaveFile(dataDirectory, Log, Clock);
        if (options.Save is { } save && !saveFile.Save(save)) throw new IOException($"The starting save could not be written to {dataDirectory}.");
        Session = new GameSession(new GameServices(
            Log,
            saveFile,
            new FileSettingsStore(dataDirectory, Log),
            Clock,
            options.Random ?? new SeededRandom(options.Seed),
            new SilentAudio(),
            options.Web ?? Scripted.Web,
            options.Videos ?? Scripted.Videos,
            options.SecondaryVideos ?? Scripted.SecondaryVideos,
            options.Games ?? Scripted.Games,
            Scripted.Urls,
            AppVersion.OfGame(),
            new QuitSignal()) { TimeServiceUrl = options.TimeServiceUrl, ExportFolder = Path.Combine(dataDirectory, ExportsFolderName), HistoryFolder = dataDirectory }, options.StrictWiring);
        DataDirectory = dataDirectory;
        windowSize = options.WindowSize;
    }

    private readonly Vector2 windowSize;

    public GameSession Session { get; }
    public ScriptedServices Scripted { get; }
    public Scene Scene => Session.Scene;

    /// <summary>The run being played; a new one after the game was replaced or the scene loaded again.</summary>
    public GameRun Run => Session.Run;
    public MemoryLog Log { get; }
    public VirtualClock Clock { get; }
    public float FrameLength { get; }
    public string DataDirectory { get; }
    public string SavePath => Path.Combine(DataDirectory, SaveFile.FileName);

    /// <summary>One frame of the fixed length; the wall clock moves with it.</summary>
    public void Step()
    {
        Session.Run.Enter();
        Clock.Advance(TimeSpan.FromSeconds(FrameLength));
        Session.Scene.Camera.WindowSize = windowSize;
        Session.Step(FrameLength);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps whole frames until at least this many seconds of game time have passed.</summary>
    public void RunSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameLength - 1e-6));

    /// <summary>Presses and releases the pointer on an object, then steps the frame that delivers it.</summary>
    public void Tap(string nameOrPath, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var at = SceneObjects.PlaceInWindow(Object(nameOrPath), out var problem) ?? throw new InvalidOperationException(problem);
            Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
            Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
            Step();
        }
    }

    /// <summary>The active object with this name or path; fails loudly in a test when there is none.</summary>
    public GameObject Object(string nameOrPath)
    {
        Session.Run.Enter();
        return SceneObjects.Find(Scene, nameOrPath, out var problem) ?? throw new InvalidOperationException(problem);
    }

    /// <summary>The app goes to the background, the wall clock jumps by the time away, and the app comes back.</summary>
    public void SpendTimeAway(TimeSpan away)
    {
        Session.GoToBackground();
        Clock.Advance(away);
        Session.ReturnFromBackground();
    }

    public void Quit() => Session.Quit();

    public void Dispose()
    {
        if (!ownsDataDirectory) return;
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { /* a temporary folder left behind is harmless */ }
    }
}
