using System.Globalization;

namespace Sproutwerk;

public enum ScriptAction { Tap, Press, Release, Drag, Background, Quit }

/// <summary>One line of an input script: at a moment of game time, do something to an object or to the app.</summary>
public sealed record ScriptCommand(int Line, double AtSeconds, ScriptAction Action, string Target = "", int Count = 1, float Dx = 0, float Dy = 0, double SecondsAway = 0);

/// <summary>A script line that cannot be read or carried out; the program stops with its line number.</summary>
public sealed class ScriptException(int line, string message) : Exception($"script line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Scripted input, one command a line, "#" starting a comment:
/// "&lt;seconds&gt; tap &lt;object&gt; [count]", "&lt;seconds&gt; press &lt;object&gt;", "&lt;seconds&gt; release &lt;object&gt;",
/// "&lt;seconds&gt; drag &lt;object&gt; &lt;dx&gt; &lt;dy&gt;", "&lt;seconds&gt; background &lt;seconds away&gt;", "&lt;seconds&gt; quit".
/// </summary>
public static class InputScript
{
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var command = ParseLine(i + 1, lines[i]);
            if (command != null) commands.Add(command);
        }
        commands.Sort(static (a, b) => a.AtSeconds != b.AtSeconds ? a.AtSeconds.CompareTo(b.AtSeconds) : a.Line.CompareTo(b.Line));
        return commands;
    }

    private static ScriptCommand? ParseLine(int line, string raw)
    {
        var hash = raw.IndexOf('#');
        var words = (hash >= 0 ? raw[..hash] : raw).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return null;
        if (words.Length < 2) throw new ScriptException(line, "expected '<game seconds> <command> ...'");
        var at = Number(line, words[0], "game seconds");
        if (at < 0) throw new ScriptException(line, "game seconds must not be negative");
        return words[1] switch
        {
            "tap" when words.Length is 3 or 4 => new ScriptCommand(line, at, ScriptAction.Tap, words[2], words.Length == 4 ? Count(line, words[3]) : 1),
            "press" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Press, words[2]),
            "release" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Release, words[2]),
            "drag" when words.Length == 5 => new ScriptCommand(line, at, ScriptAction.Drag, words[2], Dx: (float)Number(line, words[3], "dx"), Dy: (float)Number(line, words[4], "dy")),
            "background" when words.Length == 3 => new ScriptCommand(line, at, ScriptAction.Background, SecondsAway: NonNegative(line, words[2], "seconds away")),
            "quit" when words.Length == 2 => new ScriptCommand(line, at, ScriptAction.Quit),
            "tap" or "press" or "release" or "drag" or "background" or "quit" => throw new ScriptException(line, $"wrong number of words for '{words[1]}'"),
            _ => throw new ScriptException(line, $"unknown command '{words[1]}'"),
        };
    }

    private static double Number(int line, string word, string what)
    {
        if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)) return value;
        throw new ScriptException(line, $"'{word}' is not a number ({what})");
    }

    private static double NonNegative(int line, string word, string what)
    {
        var value = Number(line, word, what);
        return value >= 0 ? value : throw new ScriptException(line, $"{what} must not be negative");
    }

    private static int Count(int line, string word)
    {
        if (int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0) return count;
        throw new ScriptException(line, $"'{word}' is not a tap count");
    }
}
