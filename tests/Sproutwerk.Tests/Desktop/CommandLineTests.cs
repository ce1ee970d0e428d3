/*
 * Pins down which command lines CommandLine.Parse turns into Options and which it refuses with a
 * UsageException. Each test passes the arguments as an array, so no shell quoting is involved, and
 * compares the parsed values or expects the exception.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse(["--data-dir", "/tmp/x", "--frames", "30", "--headless", "--seconds", "2.5", "--fps", "30", "--script", "s.txt", "--verbose", "--videos", "secondary", "--time-url", "https://time.example/now?zone=utc"]);

        // The whole Options value is compared, so an option that also changed some other setting
        // would fail here.
        Assert.Equal(new Options { DataDirectory = "/tmp/x", Frames = 30, Headless = true, Seconds = 2.5, FramesPerSecond = 30, ScriptPath = "s.txt", Verbose = true, Videos = VideoChoice.Secondary, TimeUrl = "https://time.example/now?zone=utc" }, options);
        Assert.Equal("clock", CommandLine.Parse(["--time-url", "clock"]).TimeUrl);
        // A screenshot is accepted here without --headless; the refused lines below include the
        // two together.
        Assert.Equal(new Options { ScreenshotPath = "a.png", Frames = 1 }, CommandLine.Parse(["--screenshot", "a.png", "--frames", "1"]));
        Assert.Equal(new Options { ShowVersion = true, IconsDirectory = "icons" }, CommandLine.Parse(["--version", "--write-icons", "icons"]));
        Assert.Equal(new WindowSize(1366, 768), CommandLine.Parse(["--window-size", "1366x768"]).WindowSize);
    }

    /// <summary>
    /// Some rows are wrong only in combination: --seconds 5 is refused for want of --headless, and
    /// --data-dir must not swallow the option after it as its value. Others are numbers that parse
    /// but lie out of range, such as Infinity seconds or a window 99999 wide.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--seconds", "5")]
    [InlineData("--headless", "--seconds", "0")]
    [InlineData("--headless", "--seconds", "Infinity")]
    [InlineData("--headless", "--fps", "1.5")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--videos", "some")]
    [InlineData("--videos")]
    [InlineData("--time-url")]
    [InlineData("--time-url", "ftp://time.example/")]
    [InlineData("--time-url", "file:///etc/timezone")]
    [InlineData("--time-url", "time.example")]
    [InlineData("--time-url", "local")]
    [InlineData("--server", "clock")]
    [InlineData("--write-icons")]
    [InlineData("--window-size", "1366")]
    [InlineData("--window-size", "1366x")]
    [InlineData("--window-size", "100x768")]
    [InlineData("--window-size", "1366x768x2")]
    [InlineData("--window-size", "99999x768")]
    [InlineData("--window-size", "-5x768")]
    public void A_command_line_that_makes_no_sense_is_refused(params string[] args) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(args));

    [Theory]
    [InlineData("all", VideoChoice.All)]
    [InlineData("primary", VideoChoice.Primary)]
    [InlineData("secondary", VideoChoice.Secondary)]
    [InlineData("none", VideoChoice.None)]
    public void Videos_name_the_services_that_have_videos_and_all_is_the_default(string word, VideoChoice choice)
    {
        Assert.Equal(choice, CommandLine.Parse(["--videos", word]).Videos);
        // No arguments at all is a valid command line and leaves the defaults.
        Assert.Equal(VideoChoice.All, CommandLine.Parse([]).Videos);
    }
}
