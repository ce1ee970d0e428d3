using System.Numerics;
using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;
using Image = Raylib_cs.Image;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game in a window: portrait, resizable, letter-boxed. Minimising it sends the game to the background (saved,
/// game time stops); closing it quits (saved). Escape does not quit. The window opens at once; while the pictures
/// are read from the art cache, or painted on a first start, it shows their progress, and the game's frames (the
/// ones <c>--frames</c> counts) begin once they are ready.
/// </summary>
public static class WindowRun
{
    private const int WindowWidth = 540;
    private const int WindowHeight = 960;

    /// <summary>The longest frame the game is stepped by; a longer stall is not made up all at once.</summary>
    private const float LongestFrame = 0.25f;

    public static void Run(Options options, string dataDirectory, ILog log, List<ScriptCommand> script)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the pictures are anti-aliased when they are painted, and the flat shapes are few.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "Sproutwerk");
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        var fonts = new FontLibrary(log);
        var art = new ArtLibrary(log);
        var pictures = PictureCatalog.All();
        var loading = new ArtLoading(pictures, new ArtCache(ArtCache.DefaultRoot(), pictures, log), log);
        ShowLoading(fonts, loading);
        var audio = DesktopAudio.Open(log);
        var clock = new OffsetSystemClock();
        using var web = new HttpWebGet(log);
        var session = new GameSession(DesktopServices.Create(dataDirectory, log, clock, audio, web));
        var player = new ScriptPlayer(script, session, clock);
        SceneRenderer? renderer = null;
        var input = new WindowPointerInput();
        var keyboard = new WindowKeyboardInput();
        using var interrupt = new QuitOnInterrupt();
        Image? lastFrame = null;
        try
        {
            if (!WaitForArt(fonts, art, loading, interrupt)) return;
            renderer = new SceneRenderer(art, fonts);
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
                renderer.Draw(session.Scene, viewport, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
            renderer?.Dispose();
            loading.Dispose();
            art.Dispose();
            fonts.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Shows the pictures' progress until they are all ready; false when the window was closed meanwhile.</summary>
    private static bool WaitForArt(FontLibrary fonts, ArtLibrary art, ArtLoading loading, QuitOnInterrupt interrupt)
    {
        for (loading.HandOver(art); !loading.IsComplete; loading.HandOver(art))
        {
            if (Raylib.WindowShouldClose() || interrupt.Requested) return false;
            ShowLoading(fonts, loading);
        }
        return true;
    }

    private static void ShowLoading(FontLibrary fonts, ArtLoading loading)
    {
        Raylib.BeginDrawing();
        LoadingScreen.Draw(fonts, loading.Progress);
        Raylib.EndDrawing();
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
