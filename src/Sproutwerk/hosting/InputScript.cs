using System.Globalization;
using System.Runtime.CompilerServices;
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
    // Reading a script runs once, over up to hundreds of thousands of lines, before the game starts: its loops are
    // compiled optimised at once (here and below) rather than first quickly and then again while they run.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // A script that taps every frame names the same few objects hundreds of thousands of times: one string each.
        var names = new HashSet<string>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
        var words = new Range[MostWordsLookedAt];
        var timeAway = 0.0;
        var inOrder = true;
        var rest = text.AsSpan();
        for (var line = 1; ; line++)
        {
            var end = rest.IndexOf('\n');
            var command = ParseLine(line, end >= 0 ? rest[..end] : rest, words, names);
            if (command != null)
            {
                timeAway += command.SecondsAway;
                if (timeAway > LongestSpan) throw new ScriptException(command.Line, $"the script spends more than {LongestSpan} seconds away in all");
                if (commands.Count > 0 && commands[^1].AtSeconds > command.AtSeconds) inOrder = false;
                commands.Add(command);
            }
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        // Lines are read in order, so a script written in time order is in order already.
        if (!inOrder) commands.Sort(static (a, b) => a.AtSeconds != b.AtSeconds ? a.AtSeconds.CompareTo(b.AtSeconds) : a.Line.CompareTo(b.Line));
        return commands;
    }

    /// <summary>The most words of a line any command reads one by one (a drag's five); the rest of a line is read whole.</summary>
    private const int MostWordsLookedAt = 5;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ScriptCommand? ParseLine(int line, ReadOnlySpan<char> raw, Range[] words, HashSet<string>.AlternateLookup<ReadOnlySpan<char>> names)
    {
        var hash = raw.IndexOf('#');
        var content = hash >= 0 ? raw[..hash] : raw;
        var count = SplitWords(content, words);
        if (count == 0) return null;
        if (count < 2) throw new ScriptException(line, "expected '<game seconds> <command> ...'");
        var at = Number(line, content[words[0]], "game seconds", 0, LongestSpan);
        var verb = content[words[1]];
        return verb switch
        {
            "tap" when count is 3 or 4 => new ScriptCommand(line, at, ScriptAction.Tap, Known(names, content[words[2]]), count == 4 ? Count(line, content[words[3]]) : 1),
            "press" when count == 3 => new ScriptCommand(line, at, ScriptAction.Press, Known(names, content[words[2]])),
            "release" when count == 3 => new ScriptCommand(line, at, ScriptAction.Release, Known(names, content[words[2]])),
            "drag" when count == 5 => new ScriptCommand(line, at, ScriptAction.Drag, Known(names, content[words[2]]), Dx: (float)Number(line, content[words[3]], "dx", -LongestDrag, LongestDrag), Dy: (float)Number(line, content[words[4]], "dy", -LongestDrag, LongestDrag)),
            "background" when count == 3 => new ScriptCommand(line, at, ScriptAction.Background, SecondsAway: Number(line, content[words[2]], "seconds away", 0, LongestSpan)),
            "sleep" when count == 3 => new ScriptCommand(line, at, ScriptAction.Sleep, SecondsAway: Number(line, content[words[2]], "seconds away", 0, LongestSpan)),
            "quit" when count == 2 => new ScriptCommand(line, at, ScriptAction.Quit),
            "type" when count >= 3 => new ScriptCommand(line, at, ScriptAction.Type, Text: RestOfLine(content, words[1])),
            "key" when count == 3 && Digits.Contains(content[words[2]].ToString()) => new ScriptCommand(line, at, ScriptAction.Type, Text: content[words[2]].ToString()),
            "key" when count == 3 => new ScriptCommand(line, at, ScriptAction.Key, Key: KeyNamed(line, content[words[2]].ToString())),
            "read" when count == 3 => new ScriptCommand(line, at, ScriptAction.Read, Known(names, content[words[2]])),
            "drop" when count >= 3 => new ScriptCommand(line, at, ScriptAction.Drop, Text: RestOfLine(content, words[1])),
            "tap" or "press" or "release" or "drag" or "background" or "sleep" or "quit" or "type" or "key" or "drop" or "read" => throw new ScriptException(line, $"wrong number of words for '{verb}'"),
            _ => throw new ScriptException(line, $"unknown command '{verb}'"),
        };
    }

    /// <summary>An object's name, as the string read for it before when there was one.</summary>
    private static string Known(HashSet<string>.AlternateLookup<ReadOnlySpan<char>> names, ReadOnlySpan<char> name)
    {
        if (names.TryGetValue(name, out var known)) return known;
        var text = name.ToString();
        names.Add(text);
        return text;
    }

    /// <summary>
    /// Splits a line at its white space: the places of its first words (as many as there is room for) and how many
    /// words it has in all.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int SplitWords(ReadOnlySpan<char> content, Range[] words)
    {
        var count = 0;
        var at = 0;
        while (true)
        {
            while (at < content.Length && char.IsWhiteSpace(content[at])) at++;
            if (at == content.Length) return count;
            var start = at;
            while (at < content.Length && !char.IsWhiteSpace(content[at])) at++;
            if (count < words.Length) words[count] = start..at;
            count++;
        }
    }

    /// <summary>What follows the command word, with the spaces inside it kept.</summary>
    private static string RestOfLine(ReadOnlySpan<char> content, Range command) => content[command.End..].Trim().ToString();

    private static double Number(int line, ReadOnlySpan<char> word, string what, double least, double most)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new ScriptException(line, $"'{word}' is not a number ({what})");
        if (value < least || value > most)
            throw new ScriptException(line, $"{what} {word} is out of range ({least.ToString(CultureInfo.InvariantCulture)} to {most.ToString(CultureInfo.InvariantCulture)})");
        return value;
    }

    private static int Count(int line, ReadOnlySpan<char> word)
    {
        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0) return count;
        throw new ScriptException(line, $"'{word}' is not a tap count");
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
