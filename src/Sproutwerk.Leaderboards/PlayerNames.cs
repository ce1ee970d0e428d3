using System.Text;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// What a player name may be: 3 to 20 letters, digits, spaces, "-" and "_", not starting or ending with a space, with
/// the letters of one script (Japanese may mix kanji and kana, Korean hangul and hanja), and no letter that shows as
/// nothing. Names are unique by what they look like: case aside, and a look-alike of another script or a fullwidth
/// form counts as the letter it copies, so "Alice", "ALICE", "Аlice" with a Cyrillic А and "Ａｌｉｃｅ" are one name.
/// </summary>
public static class PlayerNames
{
    public const int MinLength = 3;
    public const int MaxLength = 20;

    /// <summary>The Hangul fillers: letters by their category, drawn as nothing.</summary>
    private static readonly char[] Invisible = ['\u115F', '\u1160', '\u3164', '\uFFA0'];

    /// <summary>The scripts that are written together with others in one name.</summary>
    private static readonly Dictionary<string, string[]> WrittenWith = new()
    {
        ["Han"] = ["Han", "Japanese", "Korean", "Han with Bopomofo"],
        ["Hiragana"] = ["Hiragana", "Japanese"],
        ["Katakana"] = ["Katakana", "Japanese"],
        ["Hangul"] = ["Hangul", "Korean"],
        ["Bopomofo"] = ["Bopomofo", "Han with Bopomofo"],
    };

    /// <summary>The name as it is kept (composed Unicode), or none with the reason it is refused.</summary>
    public static string? Check(string? name, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(name))
        {
            problem = "The name is missing.";
            return null;
        }
        if (name.Length > MaxLength * 4)
        {
            problem = $"A name has {MinLength} to {MaxLength} characters.";
            return null;
        }
        var composed = name.IsNormalized(NormalizationForm.FormC) ? name : name.Normalize(NormalizationForm.FormC);
        problem = Problem(composed);
        return problem == "" ? composed : null;
    }

    /// <summary>
    /// The form two names share when they look alike; the store keeps it unique. Each character counts as the
    /// letter it copies, lower-cased, with its accents apart (Names/make-tables.py says how that table is made).
    /// </summary>
    public static string Key(string checkedName)
    {
        var key = new StringBuilder(checkedName.Length * 2);
        foreach (var character in checkedName) key.Append(NameTables.KeyOf(character));
        return key.ToString();
    }

    private static string Problem(string name)
    {
        if (name.Length is < MinLength or > MaxLength) return $"A name has {MinLength} to {MaxLength} characters, not {name.Length}.";
        if (name[0] == ' ' || name[^1] == ' ') return "A name does not start or end with a space.";
        IEnumerable<string>? scripts = null;
        foreach (var character in name)
        {
            if (!IsAllowed(character)) return "A name has only letters, digits, spaces, '-' and '_'.";
            if (Array.IndexOf(Invisible, character) >= 0) return $"A name has only letters that show: U+{(int)character:X4} shows as nothing.";
            if (NameTables.ScriptOf(character) is not { } script) continue;
            var these = WrittenWith.TryGetValue(script, out var several) ? several : [script];
            scripts = scripts == null ? these : scripts.Intersect(these).ToArray();
            if (!scripts.Any()) return "A name is written in one script; digits, spaces, '-' and '_' go with any.";
        }
        return "";
    }

    private static bool IsAllowed(char character) =>
        char.IsLetter(character) || character is (>= '0' and <= '9') or ' ' or '-' or '_';
}
