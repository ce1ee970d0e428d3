using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game in a window: portrait, resizable, letter-boxed. Minimising it sends the game to the background (saved,
/// game time stops); closing it quits (saved). Escape does not quit.
/// </summary>
public static class WindowRun
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    /// <summary>The longest frame the game is stepped by; a longer stall is not made up all at once.</summary>
    private const float LongestFrame = 0.25f;

    public static void Run(Options options, string dataDirectory, ILog log, List<ScriptCommand> script)
    {
        using var interrupt = new QuitOnInterrupt();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Sproutwerk");
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        var audio = DesktopAudio.Open(log);
        var clock = new OffsetSystemClock();
        using var web = new HttpWebGet(log);
        using var games = new GamesConnection(GamesServerChoice.Resolve(options.Server, dataDirectory, log), dataDirectory, log);
        var timeServiceUrl = TimeServiceChoice.Resolve(options.TimeUrl, dataDirectory, log, games);
        var session = new GameSession(DesktopServices.Create(dataDirectory, log, clock, audio, web, games, timeServiceUrl));
        var player = new ScriptPlayer(script, session, clock);
        var renderer = new SceneRenderer(log);
        var input = new WindowPointerInput();
        var keyboard = new WindowKeyboardInput();
        Image? lastFrame = null;
        try
        {
            for (var frame = 1; !Raylib.WindowShouldClose() && !interrupt.Requested; frame++)
            {
                FollowMinimised(session);
                var viewport = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), MainScene.CanvasSize);
                session.Scene.Camera.ViewportOffset = viewport.Offset;
                session.Scene.Camera.ViewportScale = viewport.Scale;
                if (!session.InBackground)
                {
                    input.Feed(session.Scene);
                    keyboard.Feed(session.Scene);
                }
                player.BeforeFrame();
                if (player.QuitRequested || session.QuitRequested) break;
                session.Step(MathF.Min(Raylib.GetFrameTime(), LongestFrame));

                Raylib.BeginDrawing();
                renderer.Draw(session.Scene, viewport);
                var last = options.Frames == frame;
                if (last && options.ScreenshotPath != null) lastFrame = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            session.Quit();
            if (lastFrame is { } image) SaveScreenshot(image, options.ScreenshotPath!, log);
            renderer.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void FollowMinimised(GameSession session)
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised) session.GoToBackground();
        else session.ReturnFromBackground();
    }

    private static void SaveScreenshot(Image image, string path, ILog log)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        if (Raylib.ExportImage(image, path)) log.Info($"Screenshot written to {path}");
        else log.Error($"Could not write the screenshot to {path}");
        Raylib.UnloadImage(image);
    }
}
