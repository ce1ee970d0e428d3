/*
 * Tests when a tooltip appears, moves and hides, by feeding pointer positions to a scene that runs
 * at 20 frames a second. Each PointAt costs one frame of 0.05 seconds, which counts towards the
 * resting time. The expected times are therefore bracketed by whole frames: still hidden after 1.2
 * more seconds, shown 0.15 later.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The tooltip of the Cash chip in the top bar, with the pointer moved as a player would.</summary>
public class ToolTipTests : HeadlessSceneTest
{
    private readonly Vector2 chip;

    public ToolTipTests() : base(framesPerSecond: 20) => chip = SceneObjects.PlaceOnScreen(host.Object("CashTotal"));

    private bool Shown => host.Scene.Find("TopBarLayer/CashToolTip")!.ActiveSelf;

    /// <summary>
    /// The move is only queued; the step that follows makes the scene take it in, so checks can
    /// come straight after the call.
    /// </summary>
    private void PointAt(Vector2 at)
    {
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, at));
        host.Step();
    }

    [Fact]
    public void The_tip_shows_after_the_pointer_rests_for_the_delay_and_hides_when_it_leaves()
    {
        PointAt(chip);
        host.RunSeconds(1.2);
        Assert.False(Shown);

        host.RunSeconds(0.15);
        Assert.True(Shown);

        PointAt(new Vector2(400, 900));
        Assert.False(Shown);
    }

    [Theory]
    [InlineData("DailyBonusButton", "Daily bonus")]
    [InlineData("MiniTasksButton", "Trade offer")]
    [InlineData("StatsButton", "Statistics")]
    public void Each_menu_button_shows_its_name_after_the_same_rest_and_reads_as_it(string button, string name)
    {
        // The tip's name is built from the button's, for example TopBarLayer/StatsButtonToolTip.
        var tip = host.Scene.Find($"TopBarLayer/{button}ToolTip")!;
        PointAt(SceneObjects.PlaceOnScreen(host.Object(button)));
        host.RunSeconds(1.2);
        Assert.False(tip.ActiveSelf);

        host.RunSeconds(0.15);

        Assert.True(tip.ActiveSelf);
        Assert.Equal(name, ShownText.Of(tip));
        Assert.Equal(name, ShownText.Of(host.Object(button)));
        // The open tip must not get in the way: a press at this place still reaches the button.
        Assert.Equal(host.Object(button), host.Scene.Pointer.PressableUnderPointer());
    }

    [Fact]
    public void Only_what_a_press_would_press_counts_as_pressable()
    {
        PointAt(SceneObjects.PlaceOnScreen(host.Object("Cash00")));
        Assert.Equal(host.Object("Cash00"), host.Scene.Pointer.PressableUnderPointer());
        PointAt(SceneObjects.PlaceOnScreen(host.Object("O2Tab")));
        Assert.Equal(host.Object("O2Tab"), host.Scene.Pointer.PressableUnderPointer());
        // The chip has a tooltip but nothing to press, so it gives null even though the pointer is
        // over it.
        PointAt(chip);
        Assert.Null(host.Scene.Pointer.PressableUnderPointer());
    }

    [Fact]
    public void A_pointer_that_passes_by_within_the_delay_never_shows_it()
    {
        PointAt(chip);
        host.RunSeconds(1.0);
        PointAt(new Vector2(400, 900));
        // Far longer than the delay, so a timer that kept running after the pointer left would
        // show the tip here.
        host.RunSeconds(3);

        Assert.False(Shown);
    }

    [Fact]
    public void A_move_of_exactly_ten_pixels_a_frame_keeps_the_timer_and_eleven_restarts_it()
    {
        PointAt(chip);
        // Jumps back and forth between two points on the chip, ten pixels each frame. 26 frames
        // are 1.3 seconds, enough for the delay only if no jump restarts the timer.
        for (var frame = 1; frame <= 26; frame++) PointAt(chip + new Vector2(frame % 2 == 0 ? 0 : 10, 0));
        Assert.True(Shown);

        // Leaving hides the tip and coming back begins a fresh rest. The 40 jumps of eleven pixels
        // then last 2 seconds, well past the delay, yet the tip stays away.
        PointAt(new Vector2(400, 900));
        PointAt(chip);
        for (var frame = 1; frame <= 40; frame++) PointAt(chip + new Vector2(frame % 2 == 0 ? 0 : 11, 0));
        Assert.False(Shown);
    }

    [Fact]
    public void Once_shown_the_tip_hides_when_the_pointer_is_ten_pixels_from_where_it_appeared()
    {
        PointAt(chip);
        host.RunSeconds(1.4);
        Assert.True(Shown);

        // (6, 7) is about 9.2 pixels from the start and (6, 8) exactly 10. The second move is only
        // one pixel long, so the distance counts from where the tip appeared, not from the last
        // position.
        PointAt(chip + new Vector2(6, 7));
        Assert.True(Shown);
        PointAt(chip + new Vector2(6, 8));
        Assert.False(Shown);
    }

    [Theory]
    [InlineData(160, 98)]
    [InlineData(40, 150)]
    [InlineData(250, 30)]
    public void Following_the_pointer_shows_the_tip_at_the_pointer_cut_to_a_fifth_of_a_world_unit(float x, float y)
    {
        var tip = host.Object("CashTotal").GetComponent<ToolTip>()!;
        tip.moveTipToMousePosition = true;
        var at = new Vector2(x, y);

        PointAt(at);
        host.RunSeconds(1.4);
        Assert.True(Shown);
        host.Step();

        var camera = host.Scene.Camera;
        var world = camera.CanvasToWorld(at);
        // Cuts towards zero in steps of 0.2: 1.37 becomes 6.85, then 6, then 1.2, and -1.37
        // becomes -1.2.
        var expected = camera.WorldToCanvas(new Vector2(MathF.Truncate(world.X * 5) / 5, MathF.Truncate(world.Y * 5) / 5));
        var panel = tip.toolTipComponent!.Transform;
        // The placement is a rectangle, so the point that follows the pointer is its corner plus
        // the pivot's share of its size.
        var pivot = panel.Placement!.Rect.Min + panel.Placement.Pivot * panel.Placement.Rect.Size;
        Assert.Equal(expected.X, pivot.X, 3);
        Assert.Equal(expected.Y, pivot.Y, 3);
        // Each axis loses less than 0.2 units, so the diagonal is below 0.2 times 1.42; the factor
        // 1.5 leaves a little room.
        Assert.InRange(Vector2.Distance(at, pivot), 0f, 0.2f * MainScene.PixelsPerUnit * 1.5f);
    }
}
