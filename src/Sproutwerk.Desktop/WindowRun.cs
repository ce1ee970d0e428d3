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
    /// <param name="tablesChecked">The check of the game's tables; the game is made once it has passed, while the window opens.</param>
    public static void Run(Options options, string dataDirectory, ILog log, List<ScriptCommand> script, Task tablesChecked)
    {
        // First, before any other thread of the run starts: the C library's environment is changed here.
        SoftwareRendererThreads.Limit();
        using var interrupt = new QuitOnInterrupt();
        // What needs no window is read or made on other threads while the window opens: the fonts' glyphs,
        // the icon, the pictures from the art cache (or their painting) and the game session.
        var fontAtlases = Task.Run(() => FontLibrary.Rasterise(log, FontFiles.Find()));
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
        var sessionStart = Task.Run(() =>
        {
            tablesChecked.GetAwaiter().GetResult();
            return new GameSession(DesktopServices.Create(dataDirectory, log, settings, window, clock, audio, web, games, DesktopVideos.For(options.Videos), timeServiceUrl));
        });

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        MouseEvents.Listen(window.Open(options.WindowSize));
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop waits for its frames itself (FramePacing); Raylib's own wait would come after every frame shown.
        Raylib.SetTargetFPS(0);
        WindowIcon.Apply(icon.Result);
        var art = new ArtLibrary(artCache, log, Viewport(MainScene.CanvasSize).Scale * SceneRenderer.PixelDensity());
        using var atlases = fontAtlases.Result;
        var fonts = new FontLibrary(log, atlases);
        GameSession? session = null;
        SceneRenderer? renderer = null;
        var input = new WindowPointerInput();
        var keyboard = new WindowKeyboardInput();
        var hover = new PointerHover();
        var pacing = new FramePacing(FrameRateChoice.Focused, Raylib.GetTime());
        var lowPower = new LowPower();
        try
        {
            renderer = new SceneRenderer(art, fonts);
            var artReady = WaitForArt(fonts, art, loading, interrupt, pacing);
            session = sessionStart.GetAwaiter().GetResult();
            if (!artReady) return;
            var player = new ScriptPlayer(script, session, clock);
            for (var frame = 1; !Raylib.WindowShouldClose() && !interrupt.Requested; frame++)
            {
                FollowMinimised(session);
                if (session.InBackground)
                {
                    LowPower.WaitMinimised();
                    pacing.Resume(Raylib.GetTime());
                    continue;
                }
                lowPower.FollowFocus(session.Services.Settings, pacing);
                window.Follow(Raylib.GetTime());
                foreach (var dropped in DroppedFiles.Take()) session.OfferImport(dropped);
                var viewport = FitWindow(session.Scene);
                session.Scene.Camera.ViewportOffset = viewport.Offset;
                session.Scene.Camera.ViewportScale = viewport.Scale;
                input.Feed(session.Scene);
                keyboard.Feed(session.Scene);
                player.BeforeFrame();
                if (player.QuitRequested || session.QuitRequested) break;
                session.Step(pacing.StepSeconds);

                hover.Follow(session.Scene);
                renderer.Hovered = hover.Pressable;
                var changed = renderer.Update(session.Scene, viewport);
                ShowOrWait(renderer, pacing, changed);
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
        catch (Exception e) when (e is not ScriptException and not DefinitionTableException)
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
    private static bool WaitForArt(FontLibrary fonts, ArtLibrary art, ArtLoading loading, QuitOnInterrupt interrupt, FramePacing pacing)
    {
        for (loading.HandOver(art); !loading.IsComplete; loading.HandOver(art))
        {
            if (Raylib.WindowShouldClose() || interrupt.Requested) return false;
            Thread.Sleep(pacing.WaitBeforeShowing(Raylib.GetTime()));
            ShowLoading(fonts, loading);
        }
        pacing.Resume(Raylib.GetTime());
        return true;
    }

    private static void ShowLoading(FontLibrary fonts, ArtLoading loading)
    {
        Raylib.BeginDrawing();
        LoadingScreen.Draw(fonts, loading);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Ends a frame once it is due: shows the picture when it changed (Raylib then looks at the window's events too),
    /// else only looks at the events. Either way the events are looked at once a frame, which their pressed-this-frame
    /// states count on.
    /// </summary>
    private static void ShowOrWait(SceneRenderer renderer, FramePacing pacing, bool pictureChanged)
    {
        Thread.Sleep(pacing.WaitBeforeShowing(Raylib.GetTime()));
        if (pacing.Shows(pictureChanged, Raylib.GetTime()))
        {
            Raylib.BeginDrawing();
            renderer.Present();
            Raylib.EndDrawing();
        }
        else
        {
            Raylib.PollInputEvents();
        }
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
