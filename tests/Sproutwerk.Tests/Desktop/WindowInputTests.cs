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
