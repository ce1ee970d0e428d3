using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

public enum ScriptAction { Tap, Press, Release, Drag, Background, Sleep, Quit, Type, Key, Drop, Read }

/// <summary>One line of an input script: at a moment of game time, do something to an object or to the app.</summary>
public sealed record ScriptCommand(int Line, double AtSeconds, ScriptAction Action, string Target = "", int Count = 1, float Dx = 0, float Dy = 0, double SecondsAway = 0, string Text = "", Key Key = Key.None);

/// <summary>A script line that cannot be read or carried out; the program stops with its line number.</summary>
public sealed class ScriptException(int line, string message) : Exception($"script line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Scripted input, one command a line, "#" starting a comment:
/// "&lt;seconds&gt; tap &lt;object&gt; [count]", "&lt;seconds&gt; press &lt;object&gt;", "&lt;seconds&gt; release &lt;object&gt;",
/// "&lt;seconds&gt; drag &lt;object&gt; &lt;dx&gt; &lt;dy&gt;", "&lt;seconds&gt; background &lt;seconds away&gt;",
/// "&lt;seconds&gt; sleep &lt;seconds away&gt;" (the wall clock jumps while the game stays in front), "&lt;seconds&gt; quit",
/// "&lt;seconds&gt; type &lt;text...&gt;" (the rest of the line, into the focused field), "&lt;seconds&gt; key &lt;name&gt;",
/// "&lt;seconds&gt; drop &lt;file...&gt;" (a file dropped on the window), "&lt;seconds&gt; read &lt;object&gt;" (what the
/// object shows, printed).
/// </summary>
public static class InputScript
{
    /// <summary>
    /// A thousand years in seconds: the latest game time a command may wait for, and the most time away a whole
    /// script may spend, so the wall clock stays inside the calendar whatever date the run starts at.
    /// </summary>
    public const double LongestSpan = 1000 * 365.25 * 24 * 3600;

    /// <summary>The farthest a drag may move, in canvas units: far past every edge of the screen.</summary>
    public const double LongestDrag = 10_000;

    /// <summary>The commands of a script, checked whole; a line that cannot be read or whose numbers are out of range throws.</summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        var timeAway = 0.0;
        for (var i = 0; i < lines.Length; i++)
        {
            var command = ParseLine(i + 1, lines[i]);
            if (command == null) continue;
            timeAway += command.SecondsAway;
            if (timeAway > LongestSpan) throw new ScriptException(command.Line, $"the script spends more than {LongestSpan} seconds away in all");
            commands.Add(command);
        }
        commands.Sort(static (a, b) => a.AtSeconds != b.AtSeconds ? a.AtSeconds.CompareTo(b.AtSeconds) : a.Line.CompareTo(b.Line));
        return commands;
    }

    private static ScriptCommand? ParseLine(int line, string raw)
    {
        var hash = raw.IndexOf('#');
        var content = hash >= 0 ? raw[..hash] : raw;
        var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return null;
        if (words.Length < 2) throw new ScriptException(line, "expected '<game seconds> <command> ...'");
        var at = Number(line, words[0], "game seconds", 0, LongestSpan);
        return words[1] switch
        {
            "tap" when words.Length is 3 or 4 => new ScriptCommand(line, at, ScriptAction.Tap, words[2], words.Length == 4 ? Count(line, words[3]) : 1),
            "press" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Press, words[2]),
            "release" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Release, words[2]),
            "drag" when words.Length == 5 => new ScriptCommand(line, at, ScriptAction.Drag, words[2], Dx: (float)Number(line, words[3], "dx", -LongestDrag, LongestDrag), Dy: (float)Number(line, words[4], "dy", -LongestDrag, LongestDrag)),
            "background" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Background, SecondsAway: Number(line, words[2], "seconds away", 0, LongestSpan)),
            "sleep" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Sleep, SecondsAway: Number(line, words[2], "seconds away", 0, LongestSpan)),
            "quit" when words.Length == 2 => new ScriptCommand(line, at, ScriptAction.Quit),
            "type" when words.Length >= 3 => new ScriptCommand(line, at, ScriptAction.Type, Text: RestOfLine(content, words)),
            "key" when words.Length == 3 && Digits.Contains(words[2]) => new ScriptCommand(line, at, ScriptAction.Type, Text: words[2]),
            "key" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Key, Key: KeyNamed(line, words[2])),
            "read" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Read, words[2]),
            "drop" when words.Length >= 3 => new ScriptCommand(line, at, ScriptAction.Drop, Text: RestOfLine(content, words)),
            "tap" or "press" or "release" or "drag" or "background" or "sleep" or "quit" or "type" or "key" or "drop" or "read" => throw new ScriptException(line, $"wrong number of words for '{words[1]}'"),
            _ => throw new ScriptException(line, $"unknown command '{words[1]}'"),
        };
    }

    private static double Number(int line, string word, string what, double least, double most)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new ScriptException(line, $"'{word}' is not a number ({what})");
        if (value < least || value > most)
            throw new ScriptException(line, $"{what} {word} is out of range ({least.ToString(CultureInfo.InvariantCulture)} to {most.ToString(CultureInfo.InvariantCulture)})");
        return value;
    }

    private static int Count(int line, string word)
    {
        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0) return count;
        throw new ScriptException(line, $"'{word}' is not a tap count");
    }

    /// <summary>What follows the time and the command word, with the spaces inside it kept.</summary>
    private static string RestOfLine(string content, string[] words)
    {
        var commandAt = content.IndexOf(words[1], content.IndexOf(words[0], StringComparison.Ordinal) + words[0].Length, StringComparison.Ordinal);
        return content[(commandAt + words[1].Length)..].Trim();
    }

    /// <summary>The digit keys a script presses: they type their digit, as the keyboard's do.</summary>
    private static readonly string[] Digits = ["1", "2"];

    /// <summary>The keys a script names, as the keyboard's keys and chords reach the game.</summary>
    private static readonly (string Name, Key Means)[] KeyNames =
    [
        ("escape", Key.Escape), ("enter", Key.Enter), ("backspace", Key.Backspace), ("delete", Key.Delete),
        ("left", Key.Left), ("right", Key.Right), ("home", Key.Home), ("end", Key.End),
        ("pageup", Key.PageUp), ("pagedown", Key.PageDown),
        ("f11", Key.FullScreen), ("alt+enter", Key.FullScreen), ("ctrl+q", Key.Quit),
    ];

    private static Key KeyNamed(int line, string word)
    {
        foreach (var (name, means) in KeyNames)
        {
            if (string.Equals(name, word, StringComparison.OrdinalIgnoreCase)) return means;
        }
        var names = string.Join(", ", KeyNames.Select(static k => k.Name).Concat(Digits));
        throw new ScriptException(line, $"'{word}' is not a key ({names})");
    }
}
