/*
 * Starts the desktop program with real arguments through DesktopProgram.Run and judges it from
 * outside, by exit code, printed lines and the files left in a temporary data directory. Code 0 is
 * a normal end, 1 a data directory that cannot be used, and 2 a bad option or script. Most runs
 * are headless with a fixed number of seconds, so they end by themselves. Tests that need Linux
 * devices or pipes return early on other systems.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>The desktop program as a player's shell runs it: exit codes and messages.</summary>
[Collection(FullDeviceCollection.Name)]
public class DesktopProgramTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--frames", "x")]
    public void A_bad_option_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var outcome = DesktopProgram.Run(args);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("Usage: Sproutwerk.Desktop", outcome.Errors);
    }

    /// <summary>Answered before anything else: no data directory is made, no window opened.</summary>
    [Fact]
    public void Version_prints_the_games_version_and_exits_with_0_touching_nothing()
    {
        // XDG_DATA_HOME points the default data directory at the empty folder checked below, and
        // with DISPLAY empty an attempt to open an X11 window would fail.
        var outcome = DesktopProgram.Run(["--version"], new Dictionary<string, string> { ["XDG_DATA_HOME"] = data.Path, ["DISPLAY"] = "" });

        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal($"Sproutwerk {AppVersion.OfGame()}\n", outcome.Output);
        Assert.Matches(@"^\d+\.\d+\.\d+", AppVersion.OfGame());
        Assert.Empty(data.FileNames);
    }

    [Fact]
    public void A_data_directory_that_cannot_be_created_is_one_clear_line_and_exit_code_1()
    {
        // A path below an ordinary file can never become a folder, so creating it fails whatever
        // rights the test has.
        var blocker = data.File("a-file");
        File.WriteAllText(blocker, "not a folder");

        var outcome = DesktopProgram.Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "inside")]);

        Assert.Equal(1, outcome.ExitCode);
        var lines = outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Sproutwerk: Cannot use the data directory", lines[0]);
    }

    [Fact]
    public void A_script_naming_a_missing_object_stops_with_its_line_and_exit_code_2()
    {
        var script = data.File("script.txt");
        File.WriteAllText(script, "# taps\n0 tap Coin\n0.1 tap Nobody\n");

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "5", "--script", script, "--data-dir", data.Path]);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("script line 3", outcome.Errors);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_and_the_run_ends_normally()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Every write to /dev/full fails as if the disk were full, while opening it succeeds. The
        // save goes to a real file beside it and must still be written.
        File.CreateSymbolicLink(data.File("game.log"), "/dev/full");

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "70", "--data-dir", data.Path]);

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Errors}");
        Assert.Equal(50, Saves.Read(data.Path).w1Cash);
        Assert.Matches(@"Sproutwerk: \d+ log lines could not be written to .*game\.log", outcome.Errors);
    }

    [Theory]
    [InlineData("a named pipe", "is not a regular file")]
    [InlineData("a device", "is not a regular file")]
    [InlineData("a file over 16 MiB", "is larger than 16 MiB")]
    public void A_script_that_is_not_a_regular_file_of_at_most_16_MiB_is_refused_with_exit_code_2(string kind, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var script = data.File("script.txt");
        switch (kind)
        {
            case "a named pipe": SpecialFiles.MakeNamedPipe(script); break;
            case "a device": script = "/dev/zero"; break;
            // The text comes to 16 MiB and 10 bytes, just over the limit, and nearly all of it is
            // one comment line, so the size is what gets it refused.
            default: File.WriteAllText(script, "# " + new string('x', 16 * 1024 * 1024) + "\n0 quit\n"); break;
        }

        // Opening a pipe without a writer blocks, and /dev/zero never ends, so a program that
        // simply read the script would hang until this timeout.
        var outcome = DesktopProgram.Run(["--headless", "--seconds", "5", "--script", script, "--data-dir", data.Path], timeoutSeconds: 30);

        Assert.Equal(2, outcome.ExitCode);
        // All error lines are compared, so a stack trace or second message would fail the test.
        Assert.Equal([$"Sproutwerk: cannot read the script '{script}': it {reason}."], outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_save_that_is_a_named_pipe_is_kept_aside_and_the_game_starts_afresh()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Reading this as a save would wait for a writer that never comes; the pipe has to be
        // recognised and moved out of the way.
        SpecialFiles.MakeNamedPipe(data.File(SaveFile.FileName));

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "5", "--data-dir", data.Path], timeoutSeconds: 30);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        Assert.Equal(50, Saves.Read(data.Path).w1Cash);
        Assert.Contains(data.FileNames, name => name.StartsWith("savedGame.gd.corrupt-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_the_info_lines_only_when_verbose_and_game_log_always_has_them(bool verbose)
    {
        string[] arguments = ["--headless", "--seconds", "1", "--data-dir", data.Path];

        var outcome = DesktopProgram.Run(verbose ? [.. arguments, "--verbose"] : arguments);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        // Expected on the console exactly when verbose is set, while the check of game.log below
        // is the same for both rows.
        Assert.Equal(verbose, outcome.Output.Contains(" INFO QuitDate: "));
        Assert.Contains(" INFO QuitDate: ", File.ReadAllText(data.File("game.log")));
    }

    [Fact]
    public void A_headless_run_saves_at_quit_and_logs_to_the_data_directory()
    {
        var before = DateTime.UtcNow;

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "70", "--fps", "30", "--data-dir", data.Path]);

        Assert.Equal(0, outcome.ExitCode);
        var saved = Saves.Read(data.Path);
        Assert.Equal(50, saved.w1Cash);
        // Comparing DateTime values ignores their kind, so without this check a local time could
        // slip through the range below.
        Assert.Equal(DateTimeKind.Utc, saved.lastExitDateTime.Kind);
        // The exit time follows the 70 simulated seconds, not the much shorter real run. The range
        // of 60 to 135 seconds after the start leaves room for a slow launch.
        Assert.InRange(saved.lastExitDateTime, before.AddSeconds(60), before.AddSeconds(75 + 60));
        Assert.Contains("QuitDate: ", File.ReadAllText(data.File("game.log")));
    }
}
