namespace Sproutwerk.Tests.Platform;

/// <summary>Text from outside written into one log line: nothing in it can start a line of its own or move the terminal.</summary>
public class LogTextTests
{
    public static TheoryData<string, string> Texts => new()
    {
        { "17-05-2020", "17-05-2020" },
        { "a\nb\r\n\tc", @"a\nb\r\n\tc" },
        { "\u001b[31mred\u0007", @"\u001B[31mred\u0007" },
        { @"C:\time\n", @"C:\\time\\n" },
        { "line\u2028break\u0085next", @"line\u2028break\u0085next" },
        { "\u202Egnp.exe", @"\u202Egnp.exe" },
        { "half \ud800 pair \udc00 and a whole 🌳", @"half \uD800 pair \uDC00 and a whole 🌳" },
        { "Größe 17°", "Größe 17°" },
        { new string('x', 150), new string('x', 100) + "… (50 more characters)" },
        { new string('x', 99) + "🌳", new string('x', 99) + "… (2 more characters)" },
    };

    [Theory]
    [MemberData(nameof(Texts), DisableDiscoveryEnumeration = true)] // whole strings, broken pairs too, not their serialised form
    public void Invisible_characters_are_escaped_and_a_long_text_is_cut(string text, string line) =>
        Assert.Equal(line, LogText.OneLine(text));
}
