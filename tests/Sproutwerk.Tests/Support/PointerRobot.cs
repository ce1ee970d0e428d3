using System.Diagnostics;

namespace Sproutwerk.Tests;

/// <summary>
/// A player's mouse and keyboard on a virtual display, through xdotool: the events reach the window as a real
/// device's do, as fast as a tool sends them.
/// </summary>
internal sealed class PointerRobot(string display)
{
    /// <summary>The window with the given title, once it is shown.</summary>
    public string WindowNamed(string title) => Run("search", "--sync", "--onlyvisible", "--name", title).Split('\n')[0].Trim();

    public void MoveTo(string window, int x, int y) => Run("mousemove", "--sync", "--window", window, x.ToString(), y.ToString());

    /// <summary>Clicks the left button a number of times without a pause: each press and release come together.</summary>
    public void Click(int times) => Run("click", "--repeat", times.ToString(), "--delay", "0", "1");

    /// <summary>Presses keys on the keyboard, the window given the focus first, as a real keyboard's reach it.</summary>
    /// <summary>The window's size on the display, as the X server has it now.</summary>
    public (int Width, int Height) SizeOf(string window)
    {
        var shell = Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.TrimEntries);
        int Value(string name) => int.Parse(shell.First(line => line.StartsWith(name + "=")).Split('=')[1]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>The size of the display's screen.</summary>
    public (int Width, int Height) ScreenSize()
    {
        var size = Run("getdisplaygeometry").Split(' ', StringSplitOptions.TrimEntries);
        return (int.Parse(size[0]), int.Parse(size[1]));
    }

    /// <summary>
    /// A quick chord that spans two frames: the modifier goes down, a tenth of a second later the key goes down and
    /// the modifier comes up at once, then the key (as a fast hand, or an autotyper, may play it).
    /// </summary>
    public void SplitChord(string window, string modifier, string key)
    {
        Run("windowfocus", "--sync", window);
        Run("keydown", modifier, "sleep", "0.1", "keydown", "--delay", "0", key, "keyup", "--delay", "0", modifier, "keyup", key);
    }

    public void Key(string window, string keys)
    {
        Run("windowfocus", "--sync", window);
        Run("key", keys);
    }

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        Process xdotool;
        try
        {
            xdotool = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The input tests need xdotool (apt-get install -y xdotool).", e);
        }
        using (xdotool)
        {
            var output = xdotool.StandardOutput.ReadToEndAsync();
            Assert.True(xdotool.WaitForExit(30_000), $"xdotool {string.Join(' ', arguments)} did not finish");
            Assert.True(xdotool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)}: {xdotool.StandardError.ReadToEnd()}");
            return output.Result;
        }
    }
}
