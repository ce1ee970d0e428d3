/*
 * Starts the program on a virtual display, lets it draw a few frames and judges the window by the
 * screenshot it leaves, whose size is read from the PNG header. Starts within a test share one
 * data directory, so settings written by one run shape the next. Runs about remembered settings
 * pass settingsChooseTheWindow, while the wide layout test asks for its size on the command line.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The window's size, place and full screen, kept in the settings from one start to the next.</summary>
public class WindowPlaceTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_size_asked_for_and_full_screen_are_remembered_at_the_next_start()
    {
        Saves.Write(data.Path, _ => { });
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name };
        (int Width, int Height) Start(string screenshot, params string[] more)
        {
            var outcome = DesktopProgram.Run(["--frames", "10", "--screenshot", data.File(screenshot), "--data-dir", data.Path, .. more], environment, settingsChooseTheWindow: true);
            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
            return PngSize(data.File(screenshot));
        }

        var first = Start("first.png");
        var asked = Start("asked.png", "--window-size", "800x600");
        var again = Start("again.png");
        // F11 toggles, so the same script enters full screen from a window and leaves it when the
        // run began in full screen.
        File.WriteAllText(data.File("f11.txt"), "0.1 key f11\n");
        var switched = Start("switched.png", "--script", data.File("f11.txt"));
        var fullScreen = Start("full.png");
        var switchedBack = Start("back.png", "--script", data.File("f11.txt"));
        var windowed = Start("windowed.png");
        // Leaves full screen switched on in the settings, so the next run proves that a size asked
        // for overrides it. This picture's size is not needed.
        Start("full-again.png", "--script", data.File("f11.txt"));
        var askedOverFullScreen = Start("asked-again.png", "--window-size", "700x500");

        // The virtual screen is 1024 square, with no window manager: the first start takes the largest 16:9 on it.
        Assert.Equal((1024, 576), first);
        Assert.Equal((800, 600), asked);
        Assert.Equal((800, 600), again);
        Assert.Equal((1024, 1024), switched);
        Assert.Equal((1024, 1024), fullScreen);
        Assert.Equal((800, 600), switchedBack);
        Assert.Equal((800, 600), windowed);
        Assert.Equal((700, 500), askedOverFullScreen);
    }

    /// <summary>The README's pictures of each layout, taken at the sizes players' screens have, and each the size asked.</summary>
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    public void A_wide_window_shows_the_wide_layout_to_its_edges(int width, int height)
    {
        Saves.Write(data.Path, _ => { });
        using var display = new VirtualDisplay();
        var shot = data.File("wide.png");

        var outcome = DesktopProgram.Run(["--frames", "10", "--screenshot", shot, "--data-dir", data.Path, "--window-size", $"{width}x{height}"], new Dictionary<string, string> { ["DISPLAY"] = display.Name });

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
        Assert.Equal((width, height), PngSize(shot));
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            // No bars: the window's left and right edges show the world (sky) and the item column, not black.
            foreach (var (x, y) in new[] { (1, height / 2), (width - 2, height / 2), (1, height - 2), (width - 2, height - 2) })
            {
                var pixel = Raylib_cs.Raylib.GetImageColor(image, x, y);
                // A black bar would add up to 0 over the three channels; the threshold of 60
                // leaves room for dark colours in the scene.
                Assert.True(pixel.R + pixel.G + pixel.B > 60, $"({x}, {y}) is {pixel.R},{pixel.G},{pixel.B}");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Sides are limited in both directions: 99999 comes down to the screen's 1024, and 10 is
    /// raised to 270. Only the size is asserted; the far-off position and monitor 7 must merely not
    /// keep the program from starting and taking its picture.
    /// </summary>
    [Theory]
    [InlineData("windowWidth=99999\nwindowHeight=99999\nwindowX=-5000\nwindowY=70000\nwindowMonitor=7\n", 1024, 1024)]
    [InlineData("windowWidth=10\nwindowHeight=10\nwindowX=0\nwindowY=0\n", 270, 270)]
    public void A_remembered_place_that_no_longer_fits_is_clamped_to_the_screen(string settings, int width, int height)
    {
        Saves.Write(data.Path, _ => { });
        File.WriteAllText(data.File("settings.txt"), settings);
        using var display = new VirtualDisplay();

        var outcome = DesktopProgram.Run(["--frames", "5", "--screenshot", data.File("shot.png"), "--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name }, settingsChooseTheWindow: true);

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
        Assert.Equal((width, height), PngSize(data.File("shot.png")));
    }

    /// <summary>
    /// Reads the size without decoding the image. A PNG opens with an 8-byte signature, then the
    /// first chunk's 4-byte length and 4-byte type, so the width lies at byte 16 and the height at
    /// byte 20, both big-endian.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var png = File.ReadAllBytes(path);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
