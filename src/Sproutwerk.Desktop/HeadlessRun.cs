using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game without a window: fixed frames as fast as they go, a virtual wall clock from the real time in this
/// computer's time zone, and the desktop's own video clips playing in game time.
/// </summary>
public static class HeadlessRun
{
    /// <param name="tablesChecked">The check of the game's tables; the game is made once it has passed.</param>
    public static void Run(Options options, string dataDirectory, ILog log, List<ScriptCommand> script, Task tablesChecked)
    {
        tablesChecked.GetAwaiter().GetResult();
        using var games = new GamesConnection(GamesServerChoice.Resolve(options.Server, dataDirectory, log), dataDirectory, log);
        using var web = new HttpWebGet(log);
        using var interrupt = new QuitOnInterrupt();
        var videos = DesktopVideos.For(options.Videos);
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Games = games.Client,
            Web = web,
            TimeServiceUrl = TimeServiceChoice.Resolve(options.TimeUrl, dataDirectory, log, games),
            DataDirectory = dataDirectory,
            StartUtc = DateTime.UtcNow,
            // Local times (the computer clock's date, a local exit time in a save) are this computer's, as in the window.
            LocalZone = TimeZoneInfo.Local,
            Seed = Environment.TickCount,
            FramesPerSecond = options.FramesPerSecond,
            LogSink = log,
            Videos = videos.Primary,
            SecondaryVideos = videos.Secondary,
            WindowSize = options.WindowSize is { } size ? new System.Numerics.Vector2(size.Width, size.Height) : default,
            // A wiring fault of the scene is logged and refused, as in the window, never the end of a player's run.
            StrictWiring = false,
        });
        var player = new ScriptPlayer(script, host.Session, host.Clock);
        var frameLimit = options.Frames ?? (options.Seconds is { } seconds ? (long)Math.Ceiling(seconds * options.FramesPerSecond - 1e-6) : long.MaxValue);
        try
        {
            for (long frame = 0; frame < frameLimit && !player.QuitRequested && !interrupt.Requested; frame++)
            {
                player.BeforeFrame();
                if (player.QuitRequested || host.Session.QuitRequested) break;
                games.AwaitRequests();
                web.AwaitRequests();
                host.Step();
            }
        }
        catch (Exception e) when (e is not ScriptException)
        {
            throw RunStoppedException.After(e, host.Session, log);
        }
        finally
        {
            host.Quit();
        }
    }
}
