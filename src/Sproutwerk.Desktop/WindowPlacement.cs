using Sproutwerk.Desktop.Glfw;

namespace Sproutwerk.Desktop;

/// <summary>Where the window stands on the desktop and how large its inside is, in screen coordinates.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window opens: as the player last left it (size, position, monitor), clamped to a screen that exists
/// now; on a first start, the largest window of the screen's shape (wide on a wide screen, tall on a tall one) that
/// fits the monitor's work area with its frame; a size asked for on the command line wins over both.
/// </summary>
public static class WindowPlacement
{
    public const int SmallestSide = 270;
    public const int LargestSide = 16384;

    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string MonitorKey = "windowMonitor";
    public const string FullScreenKey = "fullScreen";

    /// <summary>The window's frame around its inside (title bar and borders), in screen coordinates.</summary>
    public readonly record struct Frame(int Left, int Top, int Right, int Bottom)
    {
        public int Width => Left + Right;
        public int Height => Top + Bottom;
    }

    /// <summary>The place to open at, and on which of the monitors (by their number in <paramref name="workAreas"/>).</summary>
    public static (WindowPlace Place, int Monitor) Choose(ISettingsStore settings, WindowSize? asked, IReadOnlyList<ScreenArea> workAreas, Frame frame)
    {
        if (workAreas.Count == 0) workAreas = [new ScreenArea(0, 0, 1280, 720)];
        var stored = settings.HasKey(WidthKey) && settings.HasKey(HeightKey);
        // A monitor that is gone leaves the window to the first one.
        var monitor = settings.GetInt(MonitorKey);
        if (monitor < 0 || monitor >= workAreas.Count) monitor = 0;
        var area = workAreas[monitor];
        var (width, height) = asked is { } size ? (size.Width, size.Height)
            : stored ? (settings.GetInt(WidthKey), settings.GetInt(HeightKey))
            : FirstSize(area, frame);
        width = Math.Clamp(width, SmallestSide, asked != null ? LargestSide : Math.Max(SmallestSide, area.Width - frame.Width));
        height = Math.Clamp(height, SmallestSide, asked != null ? LargestSide : Math.Max(SmallestSide, area.Height - frame.Height));
        var centredX = area.X + (area.Width - width - frame.Width) / 2 + frame.Left;
        var centredY = area.Y + (area.Height - height - frame.Height) / 2 + frame.Top;
        var x = stored && settings.HasKey(XKey) ? settings.GetInt(XKey) : centredX;
        var y = stored && settings.HasKey(YKey) ? settings.GetInt(YKey) : centredY;
        // Wholly on the monitor's work area where it fits, its title bar always.
        x = ClampInto(x, area.X + frame.Left, area.X + area.Width - width - frame.Right);
        y = ClampInto(y, area.Y + frame.Top, area.Y + area.Height - height - frame.Bottom);
        return (new WindowPlace(x, y, width, height), monitor);
    }

    /// <summary>Keeps a windowed place (not a full-screen one) for the next start.</summary>
    public static void Remember(ISettingsStore settings, WindowPlace place, int monitor) => settings.SetInts(Entries(place, monitor));

    /// <summary>The settings that keep a windowed place on a monitor.</summary>
    public static List<(string Key, int Value)> Entries(WindowPlace place, int monitor) =>
        [(XKey, place.X), (YKey, place.Y), (WidthKey, place.Width), (HeightKey, place.Height), (MonitorKey, monitor)];

    /// <summary>The largest 16:9 inside of a wide work area, or 9:16 of a tall one, that fits with the window's frame.</summary>
    private static (int Width, int Height) FirstSize(ScreenArea area, Frame frame)
    {
        var room = (Width: Math.Max(SmallestSide, area.Width - frame.Width), Height: Math.Max(SmallestSide, area.Height - frame.Height));
        var (across, down) = area.Width >= area.Height ? (16, 9) : (9, 16);
        var scale = Math.Min(room.Width / (double)across, room.Height / (double)down);
        return ((int)(across * scale), (int)(down * scale));
    }

    private static int ClampInto(int value, int least, int most) => most < least ? least : Math.Clamp(value, least, most);
}
