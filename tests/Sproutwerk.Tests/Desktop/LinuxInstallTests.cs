/*
 * Runs the Linux install script as a separate process against a made-up archive and checks exit
 * codes, messages and the files left on disk. The constructor builds the archive in a temporary
 * folder, the tests call Run to start the script or another command there, and Tree lists a prefix
 * so that its state before and after can be compared. The script and the menu entry are copied
 * from the checkout that RepositoryRoot finds, so the tests have to run from somewhere beneath it.
 * On systems other than Linux each test returns at once and passes.
 */
using System.Diagnostics;
using Sproutwerk.Desktop.Icons;

namespace Sproutwerk.Tests.Desktop;

/// <summary>
/// packaging/linux/install.sh as it runs from the unpacked archive: into a prefix, and out again. The archive's program
/// is a stand-in that starts this build of the game, so the launcher and the menu entry are seen to start it.
/// </summary>
public class LinuxInstallTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees files that another one
    /// installed.
    /// </summary>
    private readonly TemporaryDirectory folder = new();
    /// <summary>
    /// Lies directly in the temporary folder, where the second test expects it to be the only entry
    /// left after uninstalling.
    /// </summary>
    private readonly string archive;

    public LinuxInstallTests()
    {
        archive = folder.File("sproutwerk-archive");
        var program = Path.Combine(archive, "program");
        Directory.CreateDirectory(program);
        Directory.CreateDirectory(Path.Combine(archive, "icons"));
        var linux = Path.Combine(RepositoryRoot(), "packaging", "linux");
        File.Copy(Path.Combine(linux, "install.sh"), Path.Combine(archive, "install.sh"));
        File.Copy(Path.Combine(linux, "sproutwerk.desktop"), Path.Combine(archive, "sproutwerk.desktop"));
        File.WriteAllText(Path.Combine(archive, "LICENSE"), "the game's licence\n");
        File.WriteAllText(Path.Combine(archive, "FONTS-LICENSE"), "the fonts' licence\n");
        File.WriteAllText(Path.Combine(program, "libraylib.so"), "a native library\n");
        // The assembly comes from the test output folder, so the launcher ends in the build under
        // test. The script passes its arguments on, which is how --version reaches the game, and
        // it needs dotnet on the PATH.
        var game = Path.Combine(AppContext.BaseDirectory, "Sproutwerk.Desktop.dll");
        File.WriteAllText(Path.Combine(program, "sproutwerk"), $"#!/bin/sh\nexec dotnet '{game}' \"$@\"\n");
        // The install test paints the icons again and compares bytes, so IconFiles.Paint has to
        // give the same bytes for the same size each time.
        foreach (var size in IconFiles.Sizes) File.WriteAllBytes(Path.Combine(archive, "icons", IconFiles.PngName(size)), IconFiles.Paint(size));
        // WriteAllText leaves a file without execute permission, and both scripts are started
        // directly, so they get rwxr-xr-x. The guard is needed because the constructor also runs
        // on Windows, where SetUnixFileMode throws, before a test can return early.
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(Path.Combine(archive, "install.sh"), (UnixFileMode)0b111_101_101);
            File.SetUnixFileMode(Path.Combine(program, "sproutwerk"), (UnixFileMode)0b111_101_101);
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A prefix that already holds other programs' files (with a space in its name, as a home folder may have):
    /// installed twice over, the launcher and the menu entry start the game and the entry is valid; uninstalled, the
    /// prefix is exactly as it was.
    /// </summary>
    [Fact]
    public void Installed_into_a_prefix_the_launcher_and_the_menu_entry_start_the_game_and_uninstalling_leaves_the_prefix_as_it_was()
    {
        if (!OperatingSystem.IsLinux()) return;
        var prefix = folder.File("my programs");
        Directory.CreateDirectory(Path.Combine(prefix, "share", "applications"));
        File.WriteAllText(Path.Combine(prefix, "share", "applications", "other.desktop"), "another program's entry\n");
        Directory.CreateDirectory(Path.Combine(prefix, "bin"));
        File.WriteAllText(Path.Combine(prefix, "bin", "other"), "another program\n");
        var before = Tree(prefix);

        Assert.Equal(0, Run("install.sh", "--prefix", prefix).ExitCode);
        // The second install goes over the first and must succeed too. The manifest check further
        // down depends on both runs having happened.
        var installed = Run("install.sh", "--prefix", prefix);
        Assert.True(installed.ExitCode == 0, installed.Errors);

        var entry = Path.Combine(prefix, "share", "applications", "sproutwerk.desktop");
        var lines = File.ReadAllLines(entry);
        var launcher = Path.Combine(prefix, "bin", "sproutwerk");
        // The path contains a space, so the entry has to hold it in double quotes to be read as
        // one program name.
        Assert.Contains($"Exec=\"{launcher}\"", lines);
        Assert.Contains("StartupWMClass=Sproutwerk", lines);
        Assert.Contains("Categories=Game;Simulation;", lines);
        // Needs desktop-file-validate on the machine: Process.Start throws when the command cannot
        // be found.
        var validation = Run("desktop-file-validate", entry);
        Assert.True(validation.ExitCode == 0, validation.Output + validation.Errors);
        foreach (var size in IconFiles.Sizes)
        {
            Assert.Equal(IconFiles.Paint(size), File.ReadAllBytes(Path.Combine(prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", "sproutwerk.png")));
        }
        Assert.True(File.Exists(Path.Combine(prefix, "lib", "sproutwerk", "libraylib.so")));
        // The text after "Exec=" goes to the shell as it stands, quotes included, so a badly
        // quoted path would fail here. Single also fails the test when the entry has no Exec line
        // or more than one.
        var version = Run("sh", "-c", lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..] + " --version");
        Assert.Equal($"Sproutwerk {AppVersion.OfGame()}\n", version.Output);
        // A manifest that the second install had merely appended to would list the same lines
        // twice.
        var manifest = File.ReadAllLines(Path.Combine(prefix, "lib", "sproutwerk", "install-manifest"));
        Assert.Equal(manifest.Length, manifest.Distinct().Count());

        // Uses the copy of the script that was installed, which lies inside the folder being
        // removed. The prefix had no lib folder before, so that has to go as well for the listings
        // to match.
        var removed = Run(Path.Combine(prefix, "lib", "sproutwerk", "install.sh"), "--prefix", prefix, "--uninstall");

        Assert.True(removed.ExitCode == 0, removed.Errors);
        Assert.Equal(before, Tree(prefix));
    }

    [Fact]
    public void A_prefix_the_install_made_is_gone_after_uninstalling_and_uninstalling_again_says_there_is_nothing()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Neither "new" nor "prefix" exists yet, so the install has to make both levels, and the
        // check on the temporary folder shows that uninstalling removes both.
        var prefix = folder.File(Path.Combine("new", "prefix"));

        Assert.Equal(0, Run("install.sh", "--prefix", prefix).ExitCode);
        Assert.Equal(0, Run("install.sh", "--prefix", prefix, "--uninstall").ExitCode);

        Assert.Equal([archive], Directory.GetFileSystemEntries(folder.Path));
        var again = Run("install.sh", "--prefix", prefix, "--uninstall");
        Assert.Equal(1, again.ExitCode);
        Assert.Contains("not installed", again.Errors);
    }

    /// <summary>
    /// The rows are an unknown option, an option without its value, and a prefix with a dollar sign
    /// in it. No shell stands between the test and the script, so the dollar sign arrives
    /// unexpanded.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--prefix")]
    [InlineData("--prefix", "/tmp/a$b")]
    public void A_command_line_it_cannot_follow_is_refused_with_exit_code_2_and_installs_nothing(params string[] args)
    {
        if (!OperatingSystem.IsLinux()) return;

        var outcome = Run("install.sh", args);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("install.sh", outcome.Errors);
        Assert.False(Directory.Exists("/tmp/a$b"));
    }

    /// <summary>
    /// Relative paths of the files and folders at any depth, in ordinal order so that two listings
    /// can be compared element by element. Names are compared, not contents.
    /// </summary>
    private static string[] Tree(string root) =>
        [.. Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(root, p)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The bare name "install.sh" means the archive's script; any other command is a full path or
    /// is looked up on the PATH. ArgumentList hands over each argument whole, so spaces and dollar
    /// signs need no quoting.
    /// </summary>
    private DesktopProgram.Outcome Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command == "install.sh" ? Path.Combine(archive, "install.sh") : command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder.Path,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // The icons are named by their theme name only where the desktop looks; here they are named by their files.
        start.Environment["XDG_DATA_HOME"] = folder.File("data-home");
        start.Environment["XDG_DATA_DIRS"] = "/usr/share";
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If they were read only after the wait, a
        // process that filled a pipe would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), $"{command} finished within a minute");
        return new DesktopProgram.Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds the install script. Above the file
    /// system's root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "packaging", "linux", "install.sh"))) return directory.FullName;
        }
        throw new InvalidOperationException("The tests run outside a checkout of the game.");
    }
}
