using System.Buffers.Binary;
using Raylib_cs;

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
        Assert.Contains("QuitDate: ", outcome.Output);
    }

    /// <summary>
    /// The widest balances there are, and a per-second line while a huge offline payment counts up, drawn in the
    /// window: the gaps between the top-bar chips and the margin to the right of the last chip stay empty bar.
    /// </summary>
    [Fact]
    public void The_longest_balances_and_per_second_changes_stay_inside_their_top_bar_chips()
    {
        Saves.Write(data.Path, s =>
        {
            (s.startAccept, s.startTutorial) = (1, 1);
            (s.w1Cash, s.w1O2, s.dias) = (8_999_999_999_999_999, 9_876_543_210, long.MaxValue);
            (s.w1Cash20Level, s.w1Tree20Level, s.w1CashOffLevel, s.w1TreeOffLevel) = (1_000_000_000, 2_000_000_000, 1, 1);
            s.lastExitDateTime = DateTime.UtcNow.AddDays(-2);
        });
        File.WriteAllText(data.File("collect.txt"), "0.3 tap CollectOfflineButton\n");
        var screenshot = data.File("shot.png");
        using var display = new VirtualDisplay();

        var outcome = DesktopProgram.Run(
            ["--frames", "150", "--screenshot", screenshot, "--data-dir", data.Path, "--script", data.File("collect.txt")],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name });

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
        var image = Raylib.LoadImage(screenshot);
        try
        {
            // The window is 540 pixels wide, 0.675 of the canvas: the chips' gaps are at canvas x 265–281 and 519–535,
            // the last chip ends at 772; the bar is 170 canvas units high.
            int[] emptyColumns = [.. Enumerable.Range(181, 8), .. Enumerable.Range(352, 8), .. Enumerable.Range(524, 16)];
            var lit = from x in emptyColumns
                      from y in Enumerable.Range(0, 112)
                      let pixel = Raylib.GetImageColor(image, x, y)
                      where Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) > 130
                      select (x, y);
            Assert.Empty(lit);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
