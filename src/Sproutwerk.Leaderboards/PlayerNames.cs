using System.Text;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// What a player name may be: 3 to 20 letters, digits, spaces, "-" and "_", not starting or ending with a space.
/// Names are unique regardless of case, so "Alice" and "ALICE" are one name.
/// </summary>
public static class PlayerNames
{
    public const int MinLength = 3;
    public const int MaxLength = 20;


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
        if (composed.Length is < MinLength or > MaxLength)
        {
            problem = $"A name has {MinLength} to {MaxLength} characters, not {composed.Length}.";
            return null;
        }
        if (composed[0] == ' ' || composed[^1] == ' ')
        {
            problem = "A name does not start or end with a space.";
            return null;
        }
        foreach (var character in composed)
        {
            if (IsAllowed(character)) continue;
            problem = "A name has only letters, digits, spaces, '-' and '_'.";
            return null;
        }
        return composed;
    }

    /// <summary>The form two names share when they differ only in case; the store keeps it unique.</summary>
    public static string Key(string checkedName) => checkedName.ToUpperInvariant();

    private static bool IsAllowed(char character) =>
        char.IsLetter(character) || character is (>= '0' and <= '9') or ' ' or '-' or '_';
}
