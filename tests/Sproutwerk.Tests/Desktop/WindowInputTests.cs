using System.Numerics;

namespace Sproutwerk.Tests.Desktop;

/// <summary>
/// The window's mouse and keyboard as a player's devices reach them, on a virtual display. Where an object lies is
/// asked of a headless run of the same scene.
/// </summary>
public class WindowInputTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>An autoclicker presses and releases inside one frame, many times a frame: every click is a tap, in either layout.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 600)]
    public void Twenty_clicks_without_a_pause_on_the_coin_are_twenty_taps(int width, int height)
    {
        Saves.Write(data.Path, _ => { });
        using var display = new VirtualDisplay();
        using var program = DesktopProgram.Start(["--data-dir", data.Path, "--window-size", $"{width}x{height}"], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var robot = new PointerRobot(display.Name);
        var window = robot.WindowNamed("Sproutwerk");
        var log = data.File("game.log");
        program.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("The first frame of the game is drawn"), "the game's first frame");

        var (x, y) = WindowPixelOf("Coin", new Vector2(width, height));
        robot.MoveTo(window, x, y);
        robot.Click(20);
        Thread.Sleep(500);
        program.Signal(Signals.Terminate);

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.Equal(20, Saves.Read(data.Path).totalCashClicks);
    }

    /// <summary>The keyboard's own chords: F11 switches full screen (and the settings keep it), Ctrl+Q quits as closing does.</summary>
    [Fact]
    public void F11_switches_full_screen_and_ctrl_q_quits_saving_the_game()
    {
        Saves.Write(data.Path, s => s.w1Cash = 777);
        using var display = new VirtualDisplay();
        using var program = DesktopProgram.Start(["--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var robot = new PointerRobot(display.Name);
        var window = robot.WindowNamed("Sproutwerk");
        var log = data.File("game.log");
        var settings = data.File("settings.txt");
        program.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("The first frame of the game is drawn"), "the game's first frame");

        robot.Key(window, "F11");
        program.WaitUntil(() => File.Exists(settings) && File.ReadAllText(settings).Contains("fullScreen=1"), "full screen was kept");
        // The setting is kept at the request; the keys go to the window once the server has made it the screen's size.
        program.WaitUntil(() => robot.SizeOf(window) == robot.ScreenSize(), "the window filled the screen");
        robot.Key(window, "ctrl+q");

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.Contains("QuitDate: ", File.ReadAllText(log));
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);
    }

    /// <summary>A quick Ctrl+Q whose Ctrl goes down a frame before the Q and comes up with it still quits.</summary>
    [Fact]
    public void A_ctrl_q_spread_over_two_frames_quits_saving_the_game()
    {
        Saves.Write(data.Path, s => s.w1Cash = 777);
        using var display = new VirtualDisplay();
        using var program = DesktopProgram.Start(["--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var robot = new PointerRobot(display.Name);
        var window = robot.WindowNamed("Sproutwerk");
        var log = data.File("game.log");
        program.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("The first frame of the game is drawn"), "the game's first frame");

        robot.SplitChord(window, "ctrl", "q");

        Assert.Equal(0, program.WaitForExit(60).ExitCode);
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);
    }

    /// <summary>Where an object of the main scene lies in a window of the given size, its canvas letter-boxed in it.</summary>
    private static (int X, int Y) WindowPixelOf(string name, Vector2 window)
    {
        using var host = Runs.PastTheStartScreen(options: new HeadlessOptions { WindowSize = window }, frames: 2);
        var canvas = host.Scene.Camera.CanvasSize;
        var scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        var at = SceneObjects.PlaceOnScreen(host.Scene.Find(name)!) * scale + (window - canvas * scale) / 2f;
        return ((int)at.X, (int)at.Y);
    }
}
