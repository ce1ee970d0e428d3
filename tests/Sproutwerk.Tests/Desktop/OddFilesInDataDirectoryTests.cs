/*
 * Puts unusual files into a data directory and checks that the game carries on, refuses with a
 * message or puts them right, rather than hanging or reading without end. The named pipe cases run
 * the whole desktop program; the others call PlayerAccounts or FileSettingsStore directly, two of
 * them reading the messages from a MemoryLog.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>
/// What stands where the game's small files belong is not always a plain small file: a named pipe (which waits for
/// the other end for ever), a link to a device that never ends, a file grown huge, one that others may read.
/// </summary>
public sealed class OddFilesInDataDirectoryTests : IDisposable
{
    /// <summary>
    /// Signing in makes the run use the accounts file. The script quits at 2 seconds, ahead of the
    /// 3 second limit given to the run.
    /// </summary>
    private const string SignIn = "0.5 tap LeaderboardButton\n0.7 tap LeaderboardSignIn\n2 quit\n";

    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Only the lock file stops the start, with exit code 1. Without its log file or its accounts
    /// the game still runs and exits with 0.
    /// </summary>
    [Theory]
    [InlineData("game.log", 0, "Logging to the console only: ")]
    [InlineData("game.lock", 1, "game.lock is not a regular file.")]
    [InlineData("games-account.json", 0, "cannot be read (it is not a regular file); moved to ")]
    public void A_named_pipe_where_a_file_of_the_game_belongs_never_stalls_the_start_or_the_sign_in(string name, int exitCode, string told)
    {
        if (!OperatingSystem.IsLinux()) return;
        Saves.Write(data.Path, s => (s.startAccept, s.startTutorial) = (1, 1));
        SpecialFiles.MakeNamedPipe(data.File(name));
        File.WriteAllText(data.File("script.txt"), SignIn);

        // Opening a pipe blocks until the other end is opened, so a stall would show as a run that
        // outlasts the timeout.
        var outcome = DesktopProgram.Run(["--headless", "--seconds", "3", "--data-dir", data.Path, "--script", data.File("script.txt")], timeoutSeconds: 60);

        Assert.True(outcome.ExitCode == exitCode, $"exit {outcome.ExitCode}\n{outcome.Errors}");
        Assert.Contains(told, outcome.Errors);
    }

    [Fact]
    public void An_accounts_file_linked_to_a_device_that_never_ends_is_moved_aside_unread()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.CreateSymbolicLink(data.File(PlayerAccounts.FileName), "/dev/zero");
        var log = new MemoryLog();

        Assert.Null(new PlayerAccounts(data.Path, log).For("local"));

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("(it is not a regular file); moved to "));
        // File.Exists follows the link to the device, so false here shows that the link itself has
        // gone from its place.
        Assert.False(File.Exists(data.File(PlayerAccounts.FileName)));
    }

    [Fact]
    public void An_accounts_file_that_others_can_read_becomes_the_owner_s_alone_when_it_is_opened()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = data.File(PlayerAccounts.FileName);
        File.WriteAllText(path, """{"accounts":[{"service":"local","name":"Ada","token":"secret"}]}""");
        // Starts as rw-r--r--; opening the accounts has to leave rw-------.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal("Ada", new PlayerAccounts(data.Path, new MemoryLog()).For("local")!.Name);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Settings_grown_huge_are_ignored_with_one_warning_and_the_next_setting_written_replaces_them()
    {
        var path = data.File("settings.txt");
        // SetLength gives the file its size without writing the data. At 3 GiB it is also more
        // than a single .NET byte array can hold.
        using (var huge = new FileStream(path, FileMode.Create)) huge.SetLength(3L * 1024 * 1024 * 1024);
        var log = new MemoryLog();

        var settings = new FileSettingsStore(data.Path, log);
        settings.SetInt("music", 1);

        // Creating the store and writing a setting together may log one warning only: Single fails
        // on none and on two.
        var warning = Assert.Single(log.Entries, e => e.Level != LogLevel.Info);
        Assert.Equal($"Ignoring the settings {path}: it is larger than 4 MiB.", warning.Message);
        Assert.Equal("music=1\n", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }
}
