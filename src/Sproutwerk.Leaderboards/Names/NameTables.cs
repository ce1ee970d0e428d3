using System.Collections.Frozen;
using System.Globalization;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The two tables behind player names, made by Names/make-tables.py from the Unicode data and shipped inside the
/// library: what each letter counts as when names are compared, and each letter's script. Read once, at first use.
/// Neither needs the system's culture data, so the desktop game, which runs without it, compares names as the
/// server does.
/// </summary>
internal static class NameTables
{
    private static readonly Lazy<FrozenDictionary<char, string>> CountsAs = new(ReadKeys);
    private static readonly Lazy<(char First, char Last, string Script)[]> Scripts = new(ReadScripts);

    /// <summary>What the character counts as: itself unless the table says otherwise.</summary>
    public static string KeyOf(char character) => CountsAs.Value.TryGetValue(character, out var key) ? key : character.ToString();

    /// <summary>The script of a letter; none for a character of the Common or Inherited script, which goes with any.</summary>
    public static string? ScriptOf(char character)
    {
        var ranges = Scripts.Value;
        int low = 0, high = ranges.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (character < ranges[middle].First) high = middle - 1;
            else if (character > ranges[middle].Last) low = middle + 1;
            else return ranges[middle].Script;
        }
        return null;
    }

    private static FrozenDictionary<char, string> ReadKeys()
    {
        var keys = new Dictionary<char, string>();
        foreach (var fields in Lines("name-keys.txt"))
        {
            var parts = fields[1].Split(' ');
            keys[Character(fields[0])] = string.Concat(parts.Select(static part => Character(part)));
        }
        return keys.ToFrozenDictionary();
    }

    private static (char, char, string)[] ReadScripts() =>
        Lines("letter-scripts.txt").Select(static fields => (Character(fields[0]), Character(fields[1]), string.Intern(fields[2]))).ToArray();

    private static char Character(string hex) => (char)ushort.Parse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    private static IEnumerable<string[]> Lines(string table)
    {
        using var stream = typeof(NameTables).Assembly.GetManifestResourceStream("Sproutwerk.Leaderboards.Names." + table)
            ?? throw new InvalidOperationException($"The table {table} is missing from the build.");
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0 && line[0] != '#') yield return line.Split(';');
        }
    }
}
