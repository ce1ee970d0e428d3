using System.Buffers.Binary;
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The real window, drawn by Raylib on a virtual display.</summary>
public class WindowTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_window_draws_the_main_screen_writes_a_screenshot_and_saves_at_the_last_frame()
    {
        Saves.Write(data.Path, s => { s.w1Cash = 4321; s.dias = 7; });
        var screenshot = data.File("shot.png");
        using var display = new VirtualDisplay();

        var outcome = DesktopProgram.Run(
            ["--frames", "20", "--screenshot", screenshot, "--data-dir", data.Path],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name });

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
        var png = File.ReadAllBytes(screenshot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal((540, 960), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.True(png.Length > 20_000, "a screenshot of the drawn screen is more than a blank picture");

        var saved = Saves.Read(data.Path);
        Assert.Equal((4321L, 7L, 50L), (saved.w1Cash, saved.dias, saved.w1O2));
        Assert.Equal(DateTimeKind.Utc, saved.lastExitDateTime.Kind);
        var log = File.ReadAllText(data.File("game.log"));
        Assert.Contains("QuitDate: ", log);
        Assert.DoesNotContain(" INFO ", outcome.Output);
        if (!SoundDevices.MayBePresent())
        {
            Assert.Contains("No sound device: playing silently", log);
            Assert.DoesNotContain("ALSA", outcome.Errors);
            Assert.DoesNotContain("AUDIO", outcome.Output);
        }
    }
}
