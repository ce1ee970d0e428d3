/*
 * Checks a text field through real taps and keys: editing at the caret, length and character
 * limits, gaining and losing the focus, its events and its label. The constructor builds the field
 * and a second pressable object in a ControlScene and begins it; xUnit makes a new instance for
 * each case, so no state carries over. Keys that the field does not take reach UnhandledKey and
 * are gathered in the unhandled list. Most cases compare that list too, because it shows who got
 * each key.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class TextFieldTests
{
    private readonly ControlScene controls = new();
    private readonly TextField field;
    private readonly GameObject elsewhere;
    private readonly List<KeyInput> unhandled = new();

    public TextFieldTests()
    {
        // A maximum length of 0 means no limit, as the typing cases below rely on.
        field = ControlBuilder.AddTextField(controls.Scene, controls.Place("PlayerName", new Vector2(400, 300), new Vector2(440, 80)), "Your name", maxLength: 0);
        elsewhere = controls.Place("Elsewhere", new Vector2(400, 600), new Vector2(200, 100));
        elsewhere.AddComponent(new Image());
        // Subscribed before the scene begins, so no key goes by unrecorded.
        controls.Scene.Keyboard.UnhandledKey += unhandled.Add;
        controls.Begin();
    }

    /// <summary>
    /// The tap puts the caret behind the last character. In the fourth case two steps left take it
    /// from 6 to 4, and the X goes in there and leaves it at 5. Keys with nothing to do, such as
    /// Backspace at the start or Right at the end, change nothing but still count as taken, so
    /// unhandled stays empty.
    /// </summary>
    [Theory]
    [InlineData("", "Sprout", "Sprout", 6)]
    [InlineData("Sprout", "<Backspace><Backspace>", "Spro", 4)]
    [InlineData("Sprout", "<Home><Delete>", "prout", 0)]
    [InlineData("Sprout", "<Left><Left>X", "SproXut", 5)]
    [InlineData("ab", "<Home><Backspace><End><Delete>", "ab", 2)]
    [InlineData("ab", "<Left><Left><Left><Right>", "ab", 1)]
    [InlineData("ab", "<End><Right>c", "abc", 3)]
    public void Typed_characters_go_in_at_the_caret_and_the_editing_keys_edit(string before, string keys, string after, int caret)
    {
        field.Text = before;
        controls.Tap(field.GameObject);

        controls.Keys(keys);

        Assert.Equal(after, field.Text);
        Assert.Equal(caret, field.CaretIndex);
        Assert.Empty(unhandled);
    }

    /// <summary>
    /// Refused characters do not use up the length: of "a1b2c3d4e5" with a limit of 4 the digits
    /// are dropped and a, b, c and d still fit. The last case shows that control characters are
    /// dropped without any filter. What is refused is swallowed and not passed on to the game.
    /// </summary>
    [Theory]
    [InlineData(5, "any", "Sproutwerk", "Sprou")]
    [InlineData(0, "letters", "R2-D2 x", "RDx")]
    [InlineData(4, "letters", "a1b2c3d4e5", "abcd")]
    [InlineData(0, "any", "a\tb\u0007c", "abc")]
    public void The_field_takes_what_its_length_and_filter_allow(int maxLength, string filter, string typed, string kept)
    {
        field.MaxLength = maxLength;
        field.CharacterFilter = filter == "letters" ? char.IsLetter : null;
        controls.Tap(field.GameObject);

        controls.Keys(typed);

        Assert.Equal(kept, field.Text);
        Assert.Empty(unhandled);
    }

    [Fact]
    public void Text_set_by_code_is_cut_to_the_length()
    {
        field.MaxLength = 3;
        field.Text = "Sproutwerk";

        Assert.Equal("Spr", field.Text);
    }

    [Theory]
    [InlineData("a press elsewhere")]
    [InlineData("escape")]
    [InlineData("enter")]
    [InlineData("hidden")]
    [InlineData("deactivated")]
    public void The_field_loses_the_focus_and_the_keys_go_by(string how)
    {
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        controls.Tap(field.GameObject);
        controls.Keys("Ann");

        switch (how)
        {
            case "a press elsewhere": controls.Tap(elsewhere); break;
            case "escape": controls.Keys("<Escape>"); break;
            case "enter": controls.Keys("<Enter>"); break;
            case "hidden": field.GameObject.AddComponent<CanvasGroup>().Visible = false; break;
            case "deactivated": field.GameObject.SetActive(false); break;
        }
        // Typed after the focus should be gone. It has to be the only unhandled key, which also
        // proves that the field itself took the Escape or Enter that ended the focus.
        controls.Keys("x");

        Assert.False(field.IsFocused);
        Assert.Equal("Ann", field.Text);
        // Enter alone submits; the other ways out keep the text without raising Submitted.
        Assert.Equal(how == "enter" ? ["Ann"] : [], submitted);
        Assert.Equal([KeyInput.Typed('x')], unhandled);
    }

    [Fact]
    public void Keys_typed_before_the_field_is_clicked_go_to_the_game()
    {
        controls.Keys("a<Backspace>");

        Assert.Equal("", field.Text);
        // Editing keys go by just like characters, in the order they were pressed.
        Assert.Equal([KeyInput.Typed('a'), KeyInput.Pressed(Key.Backspace)], unhandled);
    }

    [Fact]
    public void A_press_on_the_focused_field_keeps_the_focus_and_the_caret()
    {
        field.Text = "Ann";
        controls.Tap(field.GameObject);
        // Moves the caret away from the end, where the first tap put it. If the second tap placed
        // it anew, the J would end up behind the text.
        controls.Keys("<Home>");

        controls.Tap(field.GameObject);
        controls.Keys("J");

        Assert.Equal("JAnn", field.Text);
    }

    [Fact]
    public void Each_edit_raises_Changed_and_Enter_submits_once()
    {
        var changes = new List<string>();
        var submitted = new List<string>();
        field.Changed += changes.Add;
        field.Submitted += submitted.Add;
        controls.Tap(field.GameObject);

        // The two arrows move the caret without changing the text, so they raise nothing. The
        // first Enter submits and gives up the focus, so the second one finds no field and goes
        // unhandled.
        controls.Keys("ab<Left><Right><Backspace><Enter><Enter>");

        Assert.Equal(["a", "ab", "a"], changes);
        Assert.Equal(["a"], submitted);
        Assert.Equal([KeyInput.Pressed(Key.Enter)], unhandled);
    }

    [Fact]
    public void The_label_shows_the_placeholder_softly_until_there_is_text_and_the_caret_blinks_while_focused()
    {
        var label = field.Label!;
        // The label is live and changes with each step, so its state is copied at each stage and
        // compared at the end. A caret index of -1 means that no caret is shown.
        var placeholder = (label.Text, label.Color, label.CaretIndex);
        controls.Tap(field.GameObject);
        var focused = label.CaretIndex;
        controls.Keys("Jo");
        var typed = (label.Text, label.Color, label.CaretIndex);
        // With no key pressed, the caret is off 35 steps after the typing and on again 30 steps
        // later. Both counts depend on the blink time and on the length of a ControlScene step.
        for (var i = 0; i < 35; i++) controls.Step();
        var blinkedOff = label.CaretIndex;
        for (var i = 0; i < 30; i++) controls.Step();
        var blinkedOn = label.CaretIndex;
        controls.Tap(elsewhere);

        Assert.Equal(("Your name", Palette.CardSoft, -1), placeholder);
        Assert.Equal(0, focused);
        Assert.Equal(("Jo", Palette.CardText, 2), typed);
        Assert.Equal(-1, blinkedOff);
        Assert.Equal(2, blinkedOn);
        Assert.Equal(-1, label.CaretIndex);
    }

    [Fact]
    public void Escape_in_a_dialog_leaves_the_field_first_and_closes_the_dialog_after()
    {
        var dialog = controls.Place("Dialog", new Vector2(400, 400), new Vector2(800, 800));
        field.GameObject.SetParent(dialog);
        // Lets the layout place the field under its new parent before it is tapped.
        controls.Step();
        // Closes the dialog only on an Escape that the field did not take, so the first press must
        // not get here.
        controls.Scene.Keyboard.UnhandledKey += key =>
        {
            if (key == KeyInput.Pressed(Key.Escape)) dialog.SetActive(false);
        };
        controls.Tap(field.GameObject);
        controls.Keys("Ann");

        controls.Keys("<Escape>");
        var afterFirst = (dialog.ActiveSelf, field.IsFocused);
        controls.Keys("<Escape>");

        Assert.Equal((true, false), afterFirst);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal([KeyInput.Pressed(Key.Escape)], unhandled);
    }
}
