/*
 * Checks the switch and the slider through clicks, drags and values set by code. Each test adds a
 * control from ControlBuilder to a ControlScene, listens to Changed, and compares the events with
 * what the control shows: the two looks of a switch, or the fill and handle of a slider. Controls
 * are added before Begin, and input is sent after it.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class ToggleAndSliderTests
{
    private readonly ControlScene controls = new();

    [Fact]
    public void A_click_flips_a_switch_and_shows_its_state()
    {
        var toggle = ControlBuilder.AddSwitch(controls.Scene, controls.Place("Sound", new Vector2(400, 300), new Vector2(104, 56)));
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        controls.Begin();

        controls.Tap(toggle.GameObject);
        // Read between the two taps, because the second one turns the looks round again.
        var onShown = (toggle.OnLook!.ActiveSelf, toggle.OffLook!.ActiveSelf);
        controls.Tap(toggle.GameObject);

        Assert.Equal([true, false], changes);
        Assert.Equal((true, false), onShown);
        Assert.False(toggle.IsOn);
        Assert.Equal((false, true), (toggle.OnLook.ActiveSelf, toggle.OffLook.ActiveSelf));
    }

    /// <summary>The slider spans x 200..600.</summary>
    private Slider NewSlider(float min, float max, bool whole, GameObject? parent = null)
    {
        var slider = ControlBuilder.AddSlider(controls.Scene, controls.Place("Volume", new Vector2(400, 300), new Vector2(400, 56), parent), min, max);
        slider.WholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// The value is min + (x - 200) / 400 * (max - min), held within the range. At x = 336 that is
    /// 0.34 * 10 = 3.4, rounded to 3 for whole numbers; at x = 590 it is 10 + 9.75 = 19.75, rounded
    /// to 20. The releases at 750 and 20 lie beyond the ends and give the maximum and the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 300f, 0.25f)]
    [InlineData(0f, 10f, true, 336f, 3f)]
    [InlineData(-5f, 5f, false, 750f, 5f)]
    [InlineData(0f, 1f, false, 20f, 0f)]
    [InlineData(10f, 20f, true, 590f, 20f)]
    public void A_drag_along_a_slider_sets_its_value_within_its_range(float min, float max, bool whole, float releaseX, float expected)
    {
        var slider = NewSlider(min, max, whole);
        var changes = new List<float>();
        slider.Changed += changes.Add;
        controls.Begin();

        controls.Drag(new Vector2(400, 300), new Vector2(releaseX, 310));
        // The handle's anchor changes at once, but its position follows only with a layout, so one
        // more frame runs before it is read.
        controls.Step();

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, changes[^1], 4);
        Assert.Equal(slider.Fraction, slider.Fill!.FillAmount, 4);
        Assert.Equal(slider.Fraction, slider.Handle!.AnchorMin.X, 4);
        Assert.Equal(200f + 400f * slider.Fraction, slider.Handle.Transform.Position.X, 2);
    }

    [Fact]
    public void A_slider_follows_the_pointer_from_the_press_on()
    {
        var slider = NewSlider(0f, 1f, whole: false);
        controls.Begin();

        controls.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, new Vector2(400, 300)));
        // Only 4 units, less than the 5 that PointerRoutingTests shows to be too short for a drag.
        // The slider must follow all the same: (404 - 200) / 400 = 0.51.
        controls.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, new Vector2(404, 300)));
        controls.Step();

        Assert.Equal(0.51f, slider.Value, 4);
    }

    [Fact]
    public void Dragging_a_slider_in_a_list_moves_the_slider_and_not_the_list()
    {
        var window = controls.Place("List", new Vector2(400, 400), new Vector2(600, 400));
        window.AddComponent(new Image());
        var content = controls.Scene.CreateObject("Content", window);
        var list = window.AddComponent(new ScrollView { Content = content.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(0, 2000) }) });
        var slider = NewSlider(0f, 1f, whole: false, parent: content);
        // The window's corner is at (100, 200), so this puts the slider's centre at (400, 300),
        // where the first drag begins.
        slider.Transform.Placement!.AnchoredPosition = new Vector2(300, 100);
        controls.Begin();

        // Goes 100 sideways and 200 upwards. The slider takes (500 - 200) / 400 = 0.75 from it,
        // and the list must not use the upward part.
        controls.Drag(new Vector2(400, 300), new Vector2(500, 100));
        var afterSlider = (slider.Value, list.Offset);
        // Starts on a part of the list without the slider, so the same 200 upwards now scrolls the
        // list.
        controls.Drag(new Vector2(400, 500), new Vector2(400, 300));

        Assert.Equal((0.75f, 0f), afterSlider);
        Assert.Equal(200f, list.Offset);
    }

    [Fact]
    public void Values_set_by_code_stay_within_the_range()
    {
        var slider = NewSlider(0f, 10f, whole: true);
        var changes = new List<float>();
        slider.Changed += changes.Add;

        slider.Value = 6.6f;
        slider.Value = float.NaN;
        slider.Value = 99f;
        slider.MaxValue = 4f;

        // 6.6 is rounded to 7, NaN is ignored without an event, and 99 is cut to 10. Lowering the
        // maximum to 4 pulls the value down with it and raises Changed as well.
        Assert.Equal([7f, 10f, 4f], changes);
        Assert.Equal(1f, slider.Fill!.FillAmount);
    }
}
