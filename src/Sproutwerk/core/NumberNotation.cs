namespace Sproutwerk;

/// <summary>
/// How amounts are written: the game's own forms (grouped digits, thousands with "K"), short (1.23 M, 4.56 B,
/// 7.89 T, then aa, ab, …) or scientific (1.23e9). Only the display changes; the save holds the same numbers.
/// </summary>
public enum NumberNotation
{
    Standard = 0,
    Short = 1,
    Scientific = 2,
}
