using System.Globalization;
using System.Text;

namespace Sproutwerk;

/// <summary>
/// Text from outside the game (a server's answer) made fit for one log line: line breaks, escape bytes and other
/// invisible characters are written as escapes ("\n", "\u001B"), a backslash as "\\", and a long text is cut.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of the text a log line shows.</summary>
    public const int MaxShown = 100;

    public static string OneLine(string text)
    {
        var shown = text.Length <= MaxShown ? text : text[..(char.IsHighSurrogate(text[MaxShown - 1]) ? MaxShown - 1 : MaxShown)];
        var line = new StringBuilder();
        for (var i = 0; i < shown.Length; i++)
        {
            var c = shown[i];
            switch (c)
            {
                case '\\': line.Append(@"\\"); break;
                case '\n': line.Append(@"\n"); break;
                case '\r': line.Append(@"\r"); break;
                case '\t': line.Append(@"\t"); break;
                default:
                    if (IsShown(shown, i)) line.Append(c);
                    else line.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        if (shown.Length < text.Length) line.Append($"… ({text.Length - shown.Length} more characters)");
        return line.ToString();
    }

    /// <summary>A visible character: not a control or format character, no line or paragraph separator, no half of a broken pair.</summary>
    private static bool IsShown(string text, int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c)) return i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
        if (char.IsLowSurrogate(c)) return i > 0 && char.IsHighSurrogate(text[i - 1]);
        return char.GetUnicodeCategory(c) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned);
    }
}
