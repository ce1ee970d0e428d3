using System.Numerics;
using Raylib_cs;
using Sproutwerk.Desktop.Glfw;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The game's window on the desktop: it opens where the player left it (<see cref="WindowPlacement"/>), in full
/// screen if it was, keeps its place in the settings once a move or a resize has come to rest, and switches to a
/// borderless full screen on its monitor and back.
/// </summary>
internal sealed class DesktopWindow(ISettingsStore settings, ILog log) : IWindowControl
{
    /// <summary>How long the window's place must stay the same before it is written down (a drag makes many).</summary>
    private const double RestSeconds = 0.5;

    private WindowPlace shown;
    private WindowPlace remembered;
    private double shownSince;

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window, hidden until it stands in its place; answers the bundled GLFW, where it was found.</summary>
    public BundledGlfw? Open(WindowSize? asked)
    {
        // No multisampling: the pictures are anti-aliased when they are painted. High density: the window has as many
        // pixels as the screen has for its size, and the renderer draws into all of them (SceneRenderer).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Sproutwerk");
        Raylib.SetWindowMinSize(WindowPlacement.SmallestSide, WindowPlacement.SmallestSide);
        var glfw = BundledGlfw.TryOpen(log);
        var (place, monitor) = WindowPlacement.Choose(settings, asked, glfw?.WorkAreas() ?? WholeMonitors(), glfw?.FrameSize() ?? default);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        shown = remembered = place;
        // A size asked for is a window of that size, not full screen, and is remembered as a resize would be.
        if (asked != null) settings.SetInts([.. WindowPlacement.Entries(place, monitor), (WindowPlacement.FullScreenKey, 0)]);
        if (settings.GetInt(WindowPlacement.FullScreenKey) != 0) Raylib.ToggleBorderlessWindowed();
        log.Info($"Window opened at {place.Width}x{place.Height} on monitor {monitor}, {SceneRenderer.PixelDensity()} pixels a unit{(FullScreen ? ", full screen" : "")}");
        return glfw;
    }

    public void ToggleFullScreen()
    {
        if (!FullScreen) RememberNow();
        Raylib.ToggleBorderlessWindowed();
        settings.SetInt(WindowPlacement.FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>Once a frame: a windowed place that has rested for a moment is written down.</summary>
    public void Follow(double now)
    {
        if (FullScreen || Raylib.IsWindowMinimized()) return;
        var place = Current();
        if (place != shown)
        {
            shown = place;
            shownSince = now;
        }
        else if (place != remembered && now - shownSince >= RestSeconds)
        {
            RememberNow();
        }
    }

    /// <summary>Writes the windowed place down at once (before full screen, and as the game ends).</summary>
    public void RememberNow()
    {
        if (FullScreen || Raylib.IsWindowMinimized()) return;
        remembered = shown = Current();
        WindowPlacement.Remember(settings, remembered, Raylib.GetCurrentMonitor());
    }

    /// <summary>
    /// The window's place in the units the desktop places windows in: the screen's pixels on Linux and Windows, where
    /// a high-density window's own units are larger; points on macOS, which are the window's own.
    /// </summary>
    private static WindowPlace Current()
    {
        var at = Raylib.GetWindowPosition();
        var density = OperatingSystem.IsMacOS() ? 1f : SceneRenderer.PixelDensity();
        return new WindowPlace((int)at.X, (int)at.Y, (int)MathF.Round(Raylib.GetScreenWidth() * density), (int)MathF.Round(Raylib.GetScreenHeight() * density));
    }

    /// <summary>Without GLFW's work areas, the monitors whole.</summary>
    private static List<ScreenArea> WholeMonitors()
    {
        var areas = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            areas.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return areas;
    }
}
