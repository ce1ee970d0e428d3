namespace Sproutwerk;

/// <summary>
/// The characters the game's texts are drawn with, and so the glyphs the desktop loads its fonts with: the printable
/// characters of Latin-1 (the "é" of "Corner Café", the "²" of " O²") and the typographic symbols beyond it that
/// English texts reach for.
/// </summary>
public static class TextCharacters
{
    /// <summary>Dashes, curly quotes, the ellipsis, the bullet and the euro sign.</summary>
    private const string BeyondLatin1 = "–—‘’“”…•€";

    private static readonly int[] codePoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        .. BeyondLatin1.Select(static symbol => (int)symbol).Order(),
    ];

    /// <summary>Every character a font is loaded with.</summary>
    public static IReadOnlyList<int> CodePoints => codePoints;
}
