/*
 * Runs the desktop program on a virtual display and judges it from outside: by exit code, log,
 * console output, save, screenshot and window icon. A test prepares its data folder with a save,
 * settings or a timed script, then calls DesktopProgram.Run, which returns the outcome, or
 * DesktopProgram.Start when something must happen while the window is open. Folder and display
 * belong to one test, so game.log and the screenshots hold only what its own runs wrote. A started
 * program is declared after the display and so is disposed before it.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Sproutwerk.Desktop;
using Sproutwerk.Desktop.Art;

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
        AssertShowsTheDrawnWindow(screenshot);

        var saved = Saves.Read(data.Path);
        // The test writes only the cash and dias, so the 50 for w1O2 also covers a field it left
        // alone.
        Assert.Equal((4321L, 7L, 50L), (saved.w1Cash, saved.dias, saved.w1O2));
        // Subtracting DateTime values ignores their kind, so a local time here would put a sum of
        // the time away out by the zone's offset.
        Assert.Equal(DateTimeKind.Utc, saved.lastExitDateTime.Kind);
        var log = File.ReadAllText(data.File("game.log"));
        Assert.Contains("QuitDate: ", log);
        Assert.DoesNotContain(" INFO ", outcome.Output);
        // The message about silent play can be demanded only where no sound device can be present;
        // elsewhere the program may open one.
        if (!SoundDevices.MayBePresent())
        {
            Assert.Contains("No sound device: playing silently", log);
            Assert.DoesNotContain("ALSA", outcome.Errors);
            Assert.DoesNotContain("AUDIO", outcome.Output);
        }
    }

    [Fact]
    public void Export_without_a_home_folder_says_so_instead_of_saving_a_copy_for_ever()
    {
        Saves.Write(data.Path, s => { (s.startAccept, s.startTutorial) = (1, 1); s.w1Cash = 5; });
        // A line is a time in seconds and an action. No frame count is passed, so the quit at 3
        // seconds is what ends the run.
        File.WriteAllText(data.File("export.txt"), "0.3 tap SettingsButton\n0.6 tap ExportButton\n3 quit\n");
        using var display = new VirtualDisplay();

        // XDG_CACHE_HOME is given because its usual fallback lies under HOME: a cache written
        // there would create the folder that the last assertion says must not exist.
        var outcome = DesktopProgram.Run(
            ["--data-dir", data.Path, "--script", data.File("export.txt")],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["HOME"] = data.File("no-such-home"), ["XDG_CACHE_HOME"] = data.File("cache") });

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
        Assert.Contains("Could not export the save: there is no home folder to put it in.", File.ReadAllText(data.File("game.log")));
        Assert.False(Directory.Exists(data.File("no-such-home")));
    }

    [Fact]
    public void A_script_that_quits_leaves_a_screenshot_of_the_window_as_it_quit()
    {
        File.WriteAllText(data.File("quit.txt"), "0.5 quit\n");
        var screenshot = data.File("shot.png");
        using var display = new VirtualDisplay();

        var outcome = DesktopProgram.Run(
            ["--screenshot", screenshot, "--data-dir", data.Path, "--script", data.File("quit.txt")],
            new Dictionary<string, string> { ["DISPLAY"] = display.Name });

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
        AssertShowsTheDrawnWindow(screenshot);
        Assert.Contains("Screenshot written to", File.ReadAllText(data.File("game.log")));
    }

    /// <summary>
    /// The first start paints the pictures into the art cache, the next reads them from there, and the two show the
    /// same screen to the pixel; a picture whose cached file is damaged is painted again.
    /// </summary>
    [Fact]
    public void The_pictures_are_painted_once_kept_in_the_art_cache_and_shown_the_same_from_it()
    {
        Saves.Write(data.Path, _ => { });
        // Nothing moves by itself, so each start shows the same screen once the balloon waiting above the screen has
        // risen out of sight (its string hangs into the window for the first tenths of a second).
        File.WriteAllText(data.File("settings.txt"), $"{MotionChoice.SettingKey}=1\n");
        var cache = data.File("cache");
        var log = data.File("game.log");
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["XDG_CACHE_HOME"] = cache };
        string Start(string screenshot)
        {
            // The starts append to one log, so its length before a run marks where that run's text
            // begins: with 500 characters there already, the slice from 500 on is the new part.
            // Without it the second check would still find the first run's "Painting" line.
            var before = File.Exists(log) ? File.ReadAllText(log).Length : 0;
            var outcome = DesktopProgram.Run(["--frames", "30", "--screenshot", data.File(screenshot), "--data-dir", data.Path], environment);
            Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Output}\n{outcome.Errors}");
            return File.ReadAllText(log)[before..];
        }

        var first = Start("first.png");
        var second = Start("second.png");
        var art = Assert.Single(Directory.GetDirectories(Path.Combine(cache, "sproutwerk")));
        // Only this one file is damaged, which is why the third start must paint exactly one
        // picture and read the others from the cache.
        File.WriteAllBytes(Path.Combine(art, "coin.rgba"), [1, 2, 3]);
        var third = Start("third.png");

        Assert.Contains($"Painting {PictureCatalog.All().Count} of {PictureCatalog.All().Count} pictures", first);
        Assert.DoesNotContain("Painting", second);
        Assert.Contains("Painting 1 of", third);
        // The same pixels make the same file.
        Assert.Equal(File.ReadAllBytes(data.File("first.png")), File.ReadAllBytes(data.File("second.png")));
        Assert.Equal(File.ReadAllBytes(data.File("first.png")), File.ReadAllBytes(data.File("third.png")));
    }

    /// <summary>Ended from outside (the system's terminate signal), the window closes as a player's closing it would.</summary>
    [Fact]
    public void A_run_ended_from_outside_leaves_a_screenshot_too()
    {
        var screenshot = data.File("shot.png");
        using var display = new VirtualDisplay();
        using var program = DesktopProgram.Start(["--screenshot", screenshot, "--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var log = data.File("game.log");
        // The log line is the sign that drawing has begun. A signal sent straight after Start
        // could arrive before the program is able to close in order, and there would be no picture
        // to check.
        program.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Using the bold font"), "the window was drawing");

        program.Signal(Signals.Terminate);

        Assert.Equal(0, program.WaitForExit().ExitCode);
        AssertShowsTheDrawnWindow(screenshot);
    }

    /// <summary>
    /// Checks the PNG without decoding it. After the eight signature bytes come the header chunk's
    /// four-byte length and four-byte type, so the width lies at offset 16 and the height at 20,
    /// both big-endian. A picture of one colour compresses to far less than the 20,000 bytes
    /// demanded.
    /// </summary>
    private static void AssertShowsTheDrawnWindow(string screenshot)
    {
        Assert.True(File.Exists(screenshot), "the screenshot was written");
        var png = File.ReadAllBytes(screenshot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal((540, 960), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.True(png.Length > 20_000, "a screenshot of the drawn screen is more than a blank picture");
    }

    [Fact]
    public void The_window_shows_the_coin_as_its_icon()
    {
        using var display = new VirtualDisplay();
        using var program = DesktopProgram.Start(["--frames", "100000", "--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        var log = data.File("game.log");
        program.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Using the bold font"), "the window was drawing");

        // The icon belongs to the open window, so it has to be read before the signal closes the
        // program.
        var icon = IconOf("Sproutwerk", display.Name);
        program.Signal(Signals.Terminate);

        Assert.Equal(0, program.WaitForExit().ExitCode);
        Assert.Equal((128u, 128u), (icon[0], icon[1]));
        var pixels = icon[2..];
        Assert.Equal(128 * 128, pixels.Length);
        // Shifts bind tighter than & and the comparisons, so each term tests one channel.
        // 0xFFFFC83C has alpha 255, red 255, green 200 and blue 60 and counts; white fails on
        // blue. More than 5,461 of the 16,384 pixels must pass.
        var golden = pixels.Count(argb => argb >> 24 == 0xFF && (argb >> 16 & 0xFF) > 170 && (argb >> 8 & 0xFF) > 110 && (argb & 0xFF) < 110);
        Assert.True(golden > pixels.Length / 3, $"{golden} of {pixels.Length} pixels are the coin's gold");
    }

    /// <summary>The window's icon as the window system holds it: width, height, then a 0xAARRGGBB number a pixel.</summary>
    private static uint[] IconOf(string windowName, string displayName)
    {
        // The -f format prints the property as 32-bit hexadecimal numbers separated by commas. A
        // 128 by 128 icon is 16,386 numbers or 65,544 bytes, well within the -len limit.
        var start = new ProcessStartInfo("xprop", ["-name", windowName, "-notype", "-len", "1000000", "-f", "_NET_WM_ICON", "32x", " = $0+", "_NET_WM_ICON"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = displayName;
        using var xprop = Process.Start(start)!;
        // Read to the end before waiting: xprop would block on a full pipe that nobody empties,
        // and the wait would not return.
        var text = xprop.StandardOutput.ReadToEnd();
        xprop.WaitForExit();
        // Without an equals sign IndexOf gives -1 and the slice starts at 0, so a message from
        // xprop stays whole, fails the next check and is shown there.
        var values = text[(text.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.True(values.Length > 2 && values.All(v => v.StartsWith("0x", StringComparison.Ordinal)), $"xprop: {text[..Math.Min(200, text.Length)]}");
        return values.Select(v => uint.Parse(v.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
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
            // The brightest channel decides, so coloured text counts as well as white. The first
            // gap, canvas 265 to 281, becomes 178.9 to 189.7 in pixels, and columns 181 to 188
            // stay inside it. The query is lazy: it reads the image while Assert.Empty walks it,
            // before the unload.
            var lit = from x in emptyColumns
                      from y in Enumerable.Range(0, 112)
                      let pixel = Raylib.GetImageColor(image, x, y)
                      where Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) > 130
                      select (x, y);
            Assert.Empty(lit);
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when the assertion fails.
            Raylib.UnloadImage(image);
        }
    }
}
