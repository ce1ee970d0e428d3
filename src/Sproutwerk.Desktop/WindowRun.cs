using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game in a window: portrait, resizable, letter-boxed. Minimising it sends the game to the background (saved,
/// game time stops) and the window draws nothing until it is restored; closing it quits (saved). Escape does not
/// quit. A save file dropped on the window is offered for import.
/// </summary>
public static class WindowRun
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    public static void Run(Options options, string dataDirectory, ILog log, List<ScriptCommand> script)
    {
        using var interrupt = new QuitOnInterrupt();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Sproutwerk");
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameRateChoice.Focused);

        var audio = DesktopAudio.Open(log);
        var clock = new OffsetSystemClock();
        using var web = new HttpWebGet(log);
        using var games = new GamesConnection(GamesServerChoice.Resolve(options.Server, dataDirectory, log), dataDirectory, log);
        var timeServiceUrl = TimeServiceChoice.Resolve(options.TimeUrl, dataDirectory, log, games);
        var session = new GameSession(DesktopServices.Create(dataDirectory, log, clock, audio, web, games, DesktopVideos.For(options.Videos), timeServiceUrl));
        var player = new ScriptPlayer(script, session, clock);
        var renderer = new SceneRenderer(log);
        var input = new WindowPointerInput();
        var keyboard = new WindowKeyboardInput();
        var pacing = new LowPower();
        try
        {
            for (var frame = 1; !Raylib.WindowShouldClose() && !interrupt.Requested; frame++)
            {
                FollowMinimised(session);
                if (session.InBackground)
                {
                    LowPower.WaitMinimised();
                    continue;
                }
                pacing.FollowFocus(session.Services.Settings);
                foreach (var dropped in DroppedFiles.Take()) session.OfferImport(dropped);
                var viewport = Viewport();
                session.Scene.Camera.ViewportOffset = viewport.Offset;
                session.Scene.Camera.ViewportScale = viewport.Scale;
                input.Feed(session.Scene);
                keyboard.Feed(session.Scene);
                player.BeforeFrame();
                if (player.QuitRequested || session.QuitRequested) break;
                session.Step(Raylib.GetFrameTime());

                Raylib.BeginDrawing();
                renderer.Draw(session.Scene, viewport);
                Raylib.EndDrawing();
                if (options.Frames == frame) break;
            }
            // However the run ended (its frames done, a script's quit, the window closed), the screen is drawn once
            // more as it stands, and that is the screenshot.
            if (options.ScreenshotPath != null) Screenshot.Take(renderer, session.Scene, Viewport(), options.ScreenshotPath, log);
        }
        finally
        {
            session.Quit();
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

    private static Letterbox Viewport() => Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), MainScene.CanvasSize);
}
