/*
 * Plays scripts against a headless host and checks their effect on the scene, the save, the window
 * and the printed output. Play parses a script and then alternates the player's BeforeFrame with
 * the host's Step, so commands that are due enter the game as input of the coming frame. Script
 * times are game time since the host started, not since the call to Play, which matters where one
 * test plays several scripts in a row. Most tests step once first, so that the scene has run a
 * frame before it is used.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Hosting;

public class ScriptPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has a host of its own,
    /// which Dispose releases.
    /// </summary>
    private readonly HeadlessHost host = Runs.PastTheStartScreen(frames: 0);

    public void Dispose() => host.Dispose();

    private readonly StringWriter output = new();

    /// <summary>
    /// Runs at most the given number of frames and stops early once the script asks to quit. The
    /// count must reach past the last command's time: at 60 frames a second, 40 frames cover about
    /// 0.67 s. A command that is not due by then is simply not played.
    /// </summary>
    private void Play(string script, int frames)
    {
        var player = new ScriptPlayer(InputScript.Parse(script), host.Session, host.Clock, output);
        for (var i = 0; i < frames && !player.QuitRequested; i++)
        {
            player.BeforeFrame();
            host.Step();
        }
    }

    [Fact]
    public void A_counted_tap_taps_once_a_frame_through_the_pointer_routing()
    {
        var frames = new List<int>();
        host.Object("Coin").GetComponent<Button>()!.Clicked += () => frames.Add(host.Scene.Time.FrameCount);
        host.Step();

        Play("0.5 tap Coin 3", 60);

        // The three taps must fall on consecutive frames, whichever frame the first one hits. Half
        // a second at 60 frames a second is 30 frames, and the range 31 to 33 leaves room for the
        // step made beforehand and for rounding.
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames);
        Assert.InRange(frames[0], 31, 33);
        Assert.Equal(3, GlobalManager.sav.totalCashClicks);
    }

    [Fact]
    public void A_tap_on_what_lies_outside_the_window_is_an_error_of_its_line_and_pays_nothing()
    {
        host.Step();
        var balloons = GlobalManager.sav.totalBalloonsCollected;

        var error = Assert.Throws<ScriptException>(() => Play("# the balloon waits above the screen\n0.1 tap Balloon", 30));

        Assert.Contains("line 2", error.Message);
        Assert.Contains("outside the window", error.Message);
        Assert.Equal(balloons, GlobalManager.sav.totalBalloonsCollected);
    }

    [Fact]
    public void A_scripted_absence_moves_the_wall_clock_and_saves_on_the_way_out()
    {
        var before = host.Clock.UtcNow;

        Play("0 background 3600", 2);

        // The clock moves by the 3600 s away plus the two frames played, hence the one second of
        // slack. The save file must exist although the test never quits, so it was written by
        // going to the background.
        Assert.InRange((host.Clock.UtcNow - before).TotalSeconds, 3600, 3601);
        Assert.True(File.Exists(host.SavePath));
        Assert.False(host.Session.InBackground);
    }

    [Theory]
    [InlineData("0 tap Nowhere", "no active object is called 'Nowhere'")]
    [InlineData("0 tap Canvas/Nowhere", "no active object at 'Canvas/Nowhere'")]
    public void An_object_that_does_not_exist_stops_the_script_with_its_line(string script, string problem)
    {
        // A bare name and a path with slashes are looked up differently and give different
        // messages. The comment line put in front makes 2 the expected line.
        var error = Assert.Throws<ScriptException>(() => Play("# first\n" + script, 3));

        Assert.Equal(2, error.Line);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_script_types_into_a_field_it_tapped_edits_with_keys_and_drags_a_slider()
    {
        var overlay = host.Object("DialogLayer");
        // The field and the slider are added to the dialog layer before the step, so they are part
        // of the scene when the script starts to tap.
        var field = ControlBuilder.AddTextField(host.Scene, UiBuilder.Element(host.Scene, "NameField", overlay, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(440, 80)), "Your name", 12);
        var slider = ControlBuilder.AddSlider(host.Scene, UiBuilder.Element(host.Scene, "Volume", overlay, new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(400, 56)), 0, 100);
        slider.WholeNumbers = true;
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        host.Step();

        Play("""
            0.1 tap NameField
            0.2 type Player One!
            0.3 key backspace
            0.4 key enter
            0.5 drag Volume 100 0
            """, 40);

        // Backspace removes the exclamation mark before enter submits the text. The slider is 400
        // wide for a range of 100, so dragging 100 to the right from its middle adds 25 to 50 and
        // gives 75.
        Assert.Equal(["Player One"], submitted);
        Assert.Equal(75f, slider.Value);
    }

    [Fact]
    public void Reading_prints_an_objects_own_text_or_its_parts_in_the_order_they_are_built()
    {
        host.Step();

        Play("0 tap Coin\n0.1 read CashValue\n0.2 read CashTotal\n0.3 read BuyAmount\n0.4 tap O2Tab\n0.5 read O2Tab", 40);

        // The one tap lifts the cash from 50 to 51. An object with text of its own prints just
        // that, while one made of several parts prints their texts joined by bars.
        Assert.Equal(
            [
                "read CashValue: 51",
                "read CashTotal: Cash | 51 | 0 / s",
                "read BuyAmount: Buy | ×1 | ×10 | ×100 | Max",
                "read O2Tab: O2 items",
            ],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void Keys_choose_the_tabs_page_the_shown_list_switch_full_screen_and_quit()
    {
        var tabs = host.Object("ItemPanel").GetComponent<ItemTabs>()!;
        var cashList = host.Object("CashList").GetComponent<ScrollView>()!;
        host.Step();

        // Two pages down and one up leave the list one page down, unless the end of the list
        // stopped it earlier; the check therefore accepts 100 up to MaxOffset.
        Play("0 key pagedown\n0.1 key pagedown\n0.2 key pageup", 20);
        // The state is copied between the scripts because later keys change it again: key 2
        // selects tab 1, then key 1 goes back to tab 0, and alt+enter undoes the full screen that
        // f11 switched on.
        var paged = cashList.Offset;
        Play("0.3 key 2", 10);
        var afterTwo = tabs.selected;
        Play("0.5 key 1\n0.6 key f11", 10);
        var fullScreen = host.Session.Services.Window.FullScreen;
        Play("0.8 key alt+enter\n0.9 key ctrl+q", 30);

        Assert.InRange(paged, 100f, cashList.MaxOffset);
        Assert.Equal(1, afterTwo);
        Assert.Equal(0, tabs.selected);
        Assert.True(fullScreen);
        Assert.False(host.Session.Services.Window.FullScreen);
        Assert.True(host.Session.QuitRequested);
    }

    [Fact]
    public void The_wheel_scrolls_the_shown_list_from_anywhere_but_under_a_dialog()
    {
        var cashList = host.Object("CashList").GetComponent<ScrollView>()!;
        host.Step();
        // Puts a scroll event straight into the pointer queue, at the named object's place on
        // screen, and steps once so that it is handled. A negative amount moves the list towards
        // its end: -2 adds two wheel steps to the offset.
        void Wheel(string over)
        {
            host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Scroll, SceneObjects.PlaceOnScreen(host.Object(over)), -2f));
            host.Step();
        }

        Wheel("Tree");
        var overTheTree = cashList.Offset;
        Wheel("Cash02");
        var overTheList = cashList.Offset;
        Play("0 tap SettingsButton", 10);
        Wheel("SettingsPanel");

        Assert.Equal(2 * cashList.WheelStep, overTheTree);
        Assert.Equal(4 * cashList.WheelStep, overTheList);
        // The offset stays at the four steps reached before the dialog opened, so the wheel over
        // the panel did not get through to the list behind it.
        Assert.Equal(overTheList, cashList.Offset);
    }

    [Fact]
    public void Keys_of_the_item_panel_do_nothing_under_an_open_dialog()
    {
        var tabs = host.Object("ItemPanel").GetComponent<ItemTabs>()!;
        var cashList = host.Object("CashList").GetComponent<ScrollView>()!;
        host.Step();

        Play("0 tap SettingsButton\n0.2 key 2\n0.3 key pagedown", 30);

        Assert.Equal((0, 0f), (tabs.selected, cashList.Offset));
        // Without this check the test would also pass if the tap had failed to open the dialog and
        // the keys had been lost for another reason.
        Assert.True(host.Object("SettingsPanel").ActiveInHierarchy);
    }
}
