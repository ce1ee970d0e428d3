/*
 * Pins down the text format of input scripts by passing short scripts to InputScript.Parse and
 * comparing the resulting commands. A line holds a game time, an action and its arguments; the
 * parser returns commands sorted by time, each with the number of the line it came from. Malformed
 * input must raise a ScriptException that carries that line number, which is what lets a script's
 * writer find the mistake.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void Commands_are_read_with_comments_and_blank_lines_and_ordered_by_game_time()
    {
        var commands = InputScript.Parse("""
            # a warm-up
            2.5 tap Coin 10   # ten taps
            0 press Tree

            1 drag Row -3 40.5
            1 release Tree
            3 background 3600
            3.5 sleep 600
            4 quit
            """);

        Assert.Equal(
            [
                new ScriptCommand(3, 0, ScriptAction.Press, "Tree"),
                new ScriptCommand(5, 1, ScriptAction.Drag, "Row", Dx: -3, Dy: 40.5f),
                new ScriptCommand(6, 1, ScriptAction.Release, "Tree"),
                new ScriptCommand(2, 2.5, ScriptAction.Tap, "Coin", 10),
                new ScriptCommand(7, 3, ScriptAction.Background, SecondsAway: 3600),
                new ScriptCommand(8, 3.5, ScriptAction.Sleep, SecondsAway: 600),
                new ScriptCommand(9, 4, ScriptAction.Quit),
            ],
            commands);
    }

    [Fact]
    public void Typed_text_is_the_rest_of_the_line_and_keys_go_by_name()
    {
        var commands = InputScript.Parse("1 type   Player  One  # a name\r\n2 key Escape\n3 key backspace");

        // Spaces before the text and before the # are dropped, while the two spaces inside "Player
        // One" are kept. The first line ends in \r\n and the second in \n, and neither ending may
        // leak into an argument.
        Assert.Equal(
            [
                new ScriptCommand(1, 1, ScriptAction.Type, Text: "Player  One"),
                new ScriptCommand(2, 2, ScriptAction.Key, Key: Key.Escape),
                new ScriptCommand(3, 3, ScriptAction.Key, Key: Key.Backspace),
            ],
            commands);
    }

    /// <summary>
    /// Names are matched without regard to case, and two names may lead to one key: f11 and
    /// alt+enter both give Key.FullScreen.
    /// </summary>
    [Theory]
    [InlineData("pageup", Key.PageUp)]
    [InlineData("PageDown", Key.PageDown)]
    [InlineData("f11", Key.FullScreen)]
    [InlineData("alt+enter", Key.FullScreen)]
    [InlineData("ctrl+q", Key.Quit)]
    [InlineData("home", Key.Home)]
    public void The_window_keys_and_chords_go_by_name(string name, Key key) =>
        Assert.Equal([new ScriptCommand(1, 1, ScriptAction.Key, Key: key)], InputScript.Parse($"1 key {name}"));

    /// <summary>
    /// The keys 1 and 2 become Type commands with the digit as text, not Key commands, so they take
    /// the same path as typed input. Another digit, such as 3, is refused by the malformed cases.
    /// </summary>
    [Fact]
    public void A_digit_key_types_its_digit_and_reading_names_its_object()
    {
        Assert.Equal(
            [
                new ScriptCommand(1, 1, ScriptAction.Type, Text: "1"),
                new ScriptCommand(2, 2, ScriptAction.Type, Text: "2"),
                new ScriptCommand(3, 3, ScriptAction.Read, "CashValue"),
            ],
            InputScript.Parse("1 key 1\n2 key 2\n3 read CashValue"));
    }

    /// <summary>
    /// The number beside each script is the line to be blamed. Absences are limited in sum as well
    /// as singly: 2e10 seconds is accepted once, but a second 2e10 is refused on its own line, and
    /// sleep and background count towards the same sum. Other cases go past a number's type: -1e39
    /// does not fit a float, and 99999999999 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("1 key 3", 1)]
    [InlineData("1 key ctrl+x", 1)]
    [InlineData("1 read", 1)]
    [InlineData("1 read Coin Tree", 1)]
    [InlineData("tap Coin", 1)]
    [InlineData("x tap Coin", 1)]
    [InlineData("-1 tap Coin", 1)]
    [InlineData("1 jump Coin", 1)]
    [InlineData("1 tap", 1)]
    [InlineData("1 tap Coin 0", 1)]
    [InlineData("1 tap Coin many", 1)]
    [InlineData("1 tap Coin 2 3", 1)]
    [InlineData("1 drag Coin 5", 1)]
    [InlineData("1 background -5", 1)]
    [InlineData("1 quit now", 1)]
    [InlineData("NaN quit", 1)]
    [InlineData("1 type", 1)]
    [InlineData("1 type # only a comment", 1)]
    [InlineData("1 key", 1)]
    [InlineData("1 key shift", 1)]
    [InlineData("1 key none", 1)]
    [InlineData("1 key 2 3", 1)]
    [InlineData("1 key enter now", 1)]
    [InlineData("# fine\n1 tap Coin\n2 tapp Coin", 3)]
    [InlineData("1 background 1e12", 1)]
    [InlineData("1 background 2e10\n2 tap Coin\n3 background 2e10", 3)]
    [InlineData("1 sleep", 1)]
    [InlineData("1 sleep -1", 1)]
    [InlineData("1 sleep 2e10\n3 background 2e10", 2)]
    [InlineData("1e300 quit", 1)]
    [InlineData("1 drag CashList 0 -1e39", 1)]
    [InlineData("1 drag CashList 1e6 0", 1)]
    [InlineData("1 tap Coin 99999999999", 1)]
    public void A_malformed_line_is_reported_with_its_number(string script, int line)
    {
        var error = Assert.Throws<ScriptException>(() => InputScript.Parse(script));

        Assert.Equal(line, error.Line);
        Assert.StartsWith($"script line {line}: ", error.Message);
    }
}
