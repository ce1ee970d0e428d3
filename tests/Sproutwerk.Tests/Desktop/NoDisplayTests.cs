namespace Sproutwerk.Tests.Desktop;

/// <summary>The window asked for where there is no display to show it on.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("")]         // no display named at all
    [InlineData(":4711")]    // a display no X server answers on
    public void Without_a_display_the_game_says_so_exits_with_1_and_leaves_the_save_as_it_was(string display)
    {
        var played = DesktopProgram.Run(["--headless", "--seconds", "5", "--data-dir", data.Path]);
        Assert.Equal(0, played.ExitCode);
        var saveBefore = File.ReadAllBytes(data.File("savedGame.gd"));

        var outcome = DesktopProgram.Run(["--frames", "5", "--data-dir", data.Path], new Dictionary<string, string> { ["DISPLAY"] = display });

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("Cannot open a window: there is no display. Run with --headless to play without one.", outcome.Errors);
        Assert.Equal(saveBefore, File.ReadAllBytes(data.File("savedGame.gd")));
    }
}
