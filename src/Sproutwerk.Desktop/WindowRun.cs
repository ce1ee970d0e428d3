using System.Numerics;
using Raylib_cs;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Desktop.Glfw;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game in a window: resizable, laid out for its shape, where the player left it. Minimising it sends the game to
/// the background (saved, game time stops) and the window draws nothing until it is restored; closing it quits
/// (saved). Escape does not quit. A save file dropped on the window is offered for import. The window opens at once; while the pictures are
/// read from the art cache, or painted on a first start, it shows their progress, and the game's frames (the ones
/// <c>--frames</c> counts) begin once they are ready.
/// </summary>
public static class WindowRun
{
    /// <summary>Plays in the window, on a display the program has found to be there, until the game has quit.</summary>
    public static void Run(Options options, string dataDirectory, ILog log, List<ScriptCommand> script)
    {
        using var interrupt = new QuitOnInterrupt();
        // What needs no window is found, read or made on other threads while the window opens: the fonts' files, the
        // icon, the pictures from the art cache (or their painting) and the game session.
        var fontFiles = Task.Run(FontFiles.Find);
        var pictures = PictureCatalog.All();
        var artCache = new ArtCache(ArtCache.DefaultRoot(), pictures, log);
        var icon = Task.Run(() => WindowIcon.Make(artCache, pictures));
        var loading = new ArtLoading(pictures, artCache, log);
        var audio = DesktopAudio.Open(log);
        var clock = new OffsetSystemClock();
        using var web = new HttpWebGet(log);
        using var games = new GamesConnection(GamesServerChoice.Resolve(options.Server, dataDirectory, log), dataDirectory, log);
        var timeServiceUrl = TimeServiceChoice.Resolve(options.TimeUrl, dataDirectory, log, games);
        // The window's place and the game's settings are one file, read once, before the window opens at its place.
        var settings = new FileSettingsStore(dataDirectory, log);
        var window = new DesktopWindow(settings, log);
        var sessionStart = Task.Run(() => new GameSession(DesktopServices.Create(dataDirectory, log, settings, window, clock, audio, web, games, DesktopVideos.For(options.Videos), timeServiceUrl)));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        MouseEvents.Listen(window.Open(options.WindowSize));
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameRateChoice.Focused);
        WindowIcon.Apply(icon.Result);
        var art = new ArtLibrary(artCache, log, Viewport(MainScene.CanvasSize).Scale * SceneRenderer.PixelDensity());
        var fonts = new FontLibrary(log, fontFiles.Result);
        GameSession? session = null;
        SceneRenderer? renderer = null;
        var input = new WindowPointerInput();
        var keyboard = new WindowKeyboardInput();
        var hover = new PointerHover();
        var pacing = new LowPower();
        try
        {
            renderer = new SceneRenderer(art, fonts);
            var artReady = WaitForArt(fonts, art, loading, interrupt);
            session = sessionStart.GetAwaiter().GetResult();
            if (!artReady) return;
            var player = new ScriptPlayer(script, session, clock);
            for (var frame = 1; !Raylib.WindowShouldClose() && !interrupt.Requested; frame++)
            {
                FollowMinimised(session);
                if (session.InBackground)
                {
                    LowPower.WaitMinimised();
                    continue;
                }
                pacing.FollowFocus(session.Services.Settings);
                window.Follow(Raylib.GetTime());
                foreach (var dropped in DroppedFiles.Take()) session.OfferImport(dropped);
                var viewport = FitWindow(session.Scene);
                session.Scene.Camera.ViewportOffset = viewport.Offset;
                session.Scene.Camera.ViewportScale = viewport.Scale;
                input.Feed(session.Scene);
                keyboard.Feed(session.Scene);
                player.BeforeFrame();
                if (player.QuitRequested || session.QuitRequested) break;
                session.Step(Raylib.GetFrameTime());

                hover.Follow(session.Scene);
                renderer.Hovered = hover.Pressable;
                Raylib.BeginDrawing();
                renderer.Draw(session.Scene, viewport);
                Raylib.EndDrawing();
                // The start is over once the first frame is drawn whole: what it freed goes back to the system.
                if (frame == 1)
                {
                    NativeHeap.GiveBackFreeMemory();
                    log.Info("The first frame of the game is drawn");
                }
                if (options.Frames == frame) break;
            }
            // However the run ended (its frames done, a script's quit, the window closed), the screen is drawn once
            // more as it stands, and that is the screenshot.
            if (options.ScreenshotPath != null) Screenshot.Take(renderer, session.Scene, FitWindow(session.Scene), options.ScreenshotPath, log);
        }
        catch (Exception e) when (e is not ScriptException)
        {
            throw RunStoppedException.After(e, session, log);
        }
        finally
        {
            window.RememberNow();
            session?.Quit();
            renderer?.Dispose();
            loading.Dispose();
            art.Dispose();
            fonts.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Shows the pictures' progress until they are all ready (when they are only read from the cache, an empty window);
    /// false when the window was closed meanwhile.
    /// </summary>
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
        LoadingScreen.Draw(fonts, loading);
        Raylib.EndDrawing();
    }

    private static void FollowMinimised(GameSession session)
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised) session.GoToBackground();
        else session.ReturnFromBackground();
    }

    /// <summary>Tells the scene the window's size (it lays itself out for the shape), then where its canvas sits in the window.</summary>
    private static Letterbox FitWindow(Scene scene)
    {
        scene.Camera.WindowSize = WindowSize();
        return Viewport(scene.Camera.CanvasSize);
    }

    private static Letterbox Viewport(Vector2 canvas) => Letterbox.Fit(WindowSize(), canvas);

    private static Vector2 WindowSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
