using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The window's mouse and keyboard as a player's devices reach them, on a virtual display.</summary>
public class WindowInputTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>An autoclicker presses and releases inside one frame, many times a frame: every click is a tap.</summary>
    [Fact]
    public void Twenty_clicks_without_a_pause_on_the_coin_are_twenty_taps()
    {
        Saves.Write(data.Path, _ => { });
        using var display = new VirtualDisplay();
        using var program = DesktopProgram.Start(["--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var robot = new PointerRobot(display.Name);
        var window = robot.WindowNamed("Sproutwerk");
        var log = data.File("game.log");
        program.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Using the bold font"), "the window was drawing");

        var (x, y) = WindowPixelOf("Coin", 540f);
        robot.MoveTo(window, x, y);
        robot.Click(20);
        Thread.Sleep(500);
        program.Signal(Signals.Terminate);

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.Equal(20, Saves.Read(data.Path).totalCashClicks);
    }

    /// <summary>Where an object of the main scene lies in a window of the given width showing the tall screen.</summary>
    private static (int X, int Y) WindowPixelOf(string name, float windowWidth)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Save = Saves.PastTheStartScreen() });
        host.Step();
        var at = SceneObjects.PlaceOnScreen(host.Scene.Find(name)!) * (windowWidth / host.Scene.Camera.CanvasSize.X);
        return ((int)at.X, (int)at.Y);
    }
}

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
        File.WriteAllText(data.File("f11.txt"), "0.1 key f11\n");
        var switched = Start("switched.png", "--script", data.File("f11.txt"));
        var fullScreen = Start("full.png");
        var switchedBack = Start("back.png", "--script", data.File("f11.txt"));
        var windowed = Start("windowed.png");

        // The virtual screen is 1024 square, with no window manager: the first start takes the largest 16:9 on it.
        Assert.Equal((1024, 576), first);
        Assert.Equal((800, 600), asked);
        Assert.Equal((800, 600), again);
        Assert.Equal((1024, 1024), switched);
        Assert.Equal((1024, 1024), fullScreen);
        Assert.Equal((800, 600), switchedBack);
        Assert.Equal((800, 600), windowed);
    }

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

    private static (int Width, int Height) PngSize(string path)
    {
        var png = File.ReadAllBytes(path);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
