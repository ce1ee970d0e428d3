/*
 * Turns the program's arguments into one immutable Options record, or throws a UsageException
 * whose message names the option at fault. Parse walks the list once from left to right; each
 * option it knows yields a copy of the record with one property changed, so a repeated option
 * keeps its last value. Options that take a value fetch it through Value, which moves Parse's own
 * index, and most then pass the text to a helper that checks it. Rules that involve two options
 * are checked only after the loop, so the order of the arguments does not matter.
 */
using System.Globalization;

namespace Sproutwerk.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    /// <summary>
    /// Null in the nullable properties means that the option was not given, which the checks at the
    /// end of Parse rely on.
    /// </summary>
    public string? DataDirectory { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    /// <summary>
    /// Not nullable, so a reader cannot tell an explicit --fps 60 from the default.
    /// </summary>
    public int FramesPerSecond { get; init; } = 60;
    public string? ScriptPath { get; init; }
    public VideoChoice Videos { get; init; } = VideoChoice.All;
    /// <summary>
    /// Holds the text as typed once it is accepted: either an address or the word that forgets the
    /// remembered one. TimeUrl works the same way.
    /// </summary>
    public string? Server { get; init; }
    public string? TimeUrl { get; init; }
    public bool Verbose { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? IconsDirectory { get; init; }
    public string? ImportPath { get; init; }
    public bool Yes { get; init; }
    public WindowSize? WindowSize { get; init; }
}

/// <summary>A window's inner size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height);

/// <summary>A command line that cannot be understood; the program prints the usage and exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message);

public static class CommandLine
{
    /// <summary>
    /// Written by hand, apart from the switch in Parse, so a new or changed option has to be edited
    /// in both places. The indentation of the closing quotes is stripped from every line.
    /// </summary>
    public const string Usage = """
        Usage: Sproutwerk.Desktop [options]
          --data-dir DIR       keep the save, the settings and the log in DIR
          --frames N           quit after N frames, as closing the window would (the game is saved)
          --screenshot FILE    write a PNG of the window as the run ends, however it ends (window only)
          --headless           no window and no sound; run the game as fast as it can at a fixed frame rate
          --seconds S          with --headless: run S seconds of game time, then quit
          --fps F              with --headless: frames per second of game time (default 60)
          --script FILE        play scripted input (see the README)
          --videos WHICH       which video services have videos: all (default), primary, secondary or none
          --server URL         use the games server at URL (http or https) for sign-in and the leaderboards,
                               and remember it; 'local' goes back to the leaderboards kept on this computer
          --time-url URL       take the date from the time service at URL (http or https), and remember it;
                               'clock' forgets it (the date then comes from the games server, if one is used,
                               else from this computer's clock)
          --window-size WxH    open the window at W by H pixels (remembered like any resize); with
                               --headless, lay the screen out for a window of that shape
          --verbose            print the info lines on the console too (game.log always has them)
          --import FILE        show what the save FILE holds; with --yes, replace your game with it
                               (your game is kept in the data directory's backups/ first), then exit
          --yes                with --import: do replace your game
          --write-icons DIR    write the program's icon (the coin) into DIR as PNGs from 16 to 512 pixels,
                               sproutwerk.ico and sproutwerk.icns, then exit
          --version            show the version
          --help               show this text
        """;

    /// <summary>
    /// An empty list gives the defaults. Parsing does not stop at --help or --version, so a bad
    /// argument after either still throws.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            // Taken before Value moves the index, so error messages name the option and not its
            // value.
            var name = args[i];
            // Names match exactly and in lower case, with the value as a separate argument:
            // "--frames=5" is an unknown option.
            options = name switch
            {
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--frames" => options with { Frames = PositiveInt(name, Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--headless" => options with { Headless = true },
                "--seconds" => options with { Seconds = PositiveNumber(name, Value(args, ref i)) },
                "--fps" => options with { FramesPerSecond = PositiveInt(name, Value(args, ref i)) },
                "--script" => options with { ScriptPath = Value(args, ref i) },
                "--videos" => options with { Videos = Choice(name, Value(args, ref i)) },
                "--server" => options with { Server = Address(name, GamesServerChoice.Remembered, Value(args, ref i)) },
                "--time-url" => options with { TimeUrl = Address(name, TimeServiceChoice.Remembered, Value(args, ref i)) },
                "--window-size" => options with { WindowSize = Size(name, Value(args, ref i)) },
                "--verbose" => options with { Verbose = true },
                "--import" => options with { ImportPath = Value(args, ref i) },
                "--yes" => options with { Yes = true },
                "--write-icons" => options with { IconsDirectory = Value(args, ref i) },
                "--version" => options with { ShowVersion = true },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new UsageException($"unknown option '{name}'"),
            };
        }
        if (options.Yes && options.ImportPath == null) throw new UsageException("--yes needs --import FILE");
        // Seconds has no default, so any value here means that the option was given.
        if (options.Seconds != null && !options.Headless) throw new UsageException("--seconds needs --headless");
        if (options.Headless && options.ScreenshotPath != null) throw new UsageException("--screenshot needs the window; leave out --headless");
        return options;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it, so the loop's own step
    /// goes to the next option. With "--frames 600 --verbose" and i = 0 it returns "600" and sets i
    /// to 1; the loop then continues at 2.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // Refusing a value that starts with two dashes makes "--data-dir --headless" an error
        // instead of a directory named "--headless". A single dash passes, so "-5" gets as far as
        // the number checks.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{name} needs a value");
        return args[++i];
    }

    private static string Address(string name, RememberedAddress remembered, string text) =>
        remembered.Accepts(text)
            ? text
            : throw new UsageException($"{name} needs an http or https address, or '{remembered.ForgetWord}', not '{text}'");

    /// <summary>
    /// NumberStyles.None takes digits only, so signs, spaces and separators fail. A number too
    /// large for an int, such as 3000000000, fails in TryParse, and 0 fails the last test.
    /// </summary>
    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new UsageException($"{name} needs a whole number above 0, not '{text}'");

    /// <summary>"WxH", each from the window's smallest size up to 16384 pixels.</summary>
    private static WindowSize Size(string name, string text)
    {
        // The separator is a lower-case x: "540x960" gives 540 and 960. "540X960" stays in one
        // part and "1x2x3" makes three, so both are refused, as is "540x" with its empty height.
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= WindowPlacement.SmallestSide and <= WindowPlacement.LargestSide
            && height is >= WindowPlacement.SmallestSide and <= WindowPlacement.LargestSide)
            return new WindowSize(width, height);
        throw new UsageException($"{name} needs a width and height in pixels as WxH, each {WindowPlacement.SmallestSide} to {WindowPlacement.LargestSide}, not '{text}'");
    }

    /// <summary>
    /// Case matters here: "All" is refused.
    /// </summary>
    private static VideoChoice Choice(string name, string text) => text switch
    {
        "all" => VideoChoice.All,
        "primary" => VideoChoice.Primary,
        "secondary" => VideoChoice.Secondary,
        "none" => VideoChoice.None,
        _ => throw new UsageException($"{name} needs all, primary, secondary or none, not '{text}'"),
    };

    /// <summary>
    /// Takes a decimal point or an exponent whatever the system's language: "1.5" is 1.5 and "1e3"
    /// is 1000, while "1,5" is refused. IsFinite is needed because "Infinity" parses successfully
    /// and is above 0.
    /// </summary>
    private static double PositiveNumber(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value > 0
            ? value
            : throw new UsageException($"{name} needs a number above 0, not '{text}'");
}
