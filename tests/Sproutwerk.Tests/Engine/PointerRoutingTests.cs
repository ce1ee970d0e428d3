/*
 * Checks which element hears which pointer event, and in which order, when presses, moves,
 * releases and wheel turns are queued on a scene. TwoSquares builds two overlapping squares that
 * carry a Handler each and begins the scene. Send then queues a batch of inputs and runs one
 * frame, and the tests read what the handlers wrote down.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class PointerRoutingTests
{
    /// <summary>
    /// Writes each pointer callback down as a word in one list, so a test compares a whole sequence
    /// at once. Drags add the vertical move and scrolls the wheel amount, because tests check those
    /// numbers too.
    /// </summary>
    private sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData pointer) => Events.Add("down");
        public void OnPointerUp(PointerEventData pointer) => Events.Add("up");
        public void OnPointerClick(PointerEventData pointer) => Events.Add("click");
        public void OnPointerEnter(PointerEventData pointer) => Events.Add("enter");
        public void OnPointerExit(PointerEventData pointer) => Events.Add("exit");
        public void OnBeginDrag(PointerEventData pointer) => Events.Add("begin-drag");
        public void OnDrag(PointerEventData pointer) => Events.Add($"drag {pointer.Delta.Y}");
        public void OnEndDrag(PointerEventData pointer) => Events.Add("end-drag");
        public void OnScroll(PointerEventData pointer) => Events.Add($"scroll {pointer.ScrollDelta}");
    }

    /// <summary>Two overlapping squares: "under" at 0..100, "over" at 50..150 drawn later, so on top.</summary>
    private static (Scene Scene, Handler Under, Handler Over) TwoSquares()
    {
        var scene = TestScenes.Empty();
        scene.Camera.CanvasSize = new Vector2(800, 1422);
        // The order of creation counts: the square made later lies on top and takes the shared
        // area, 50..100 on both axes.
        var under = Square(scene, "under", new Vector2(50, 50));
        var over = Square(scene, "over", new Vector2(100, 100));
        scene.Begin();
        return (scene, under, over);
    }

    private static Handler Square(Scene scene, string name, Vector2 centre)
    {
        var square = scene.CreateObject(name);
        square.Transform.Position = new Vector3(centre, 0);
        square.AddComponent(new Image { Size = new Vector2(100, 100) });
        return square.AddComponent<Handler>();
    }

    /// <summary>
    /// Queues the whole batch before a single frame, so a press, its moves and its release are
    /// handled in one step and must still come out in order.
    /// </summary>
    private static void Send(Scene scene, params PointerInput[] inputs)
    {
        foreach (var input in inputs) scene.Pointer.Enqueue(input);
        scene.Step(0.016f);
    }

    private static PointerInput Down(float x, float y) => new(PointerEventKind.Down, new Vector2(x, y));
    private static PointerInput Up(float x, float y) => new(PointerEventKind.Up, new Vector2(x, y));
    private static PointerInput Move(float x, float y) => new(PointerEventKind.Move, new Vector2(x, y));

    [Fact]
    public void A_tap_on_the_overlap_goes_to_the_top_most_element_only()
    {
        var (scene, under, over) = TwoSquares();

        // The point lies inside both squares. No move comes before the press, so the press itself
        // has to raise the enter.
        Send(scene, Down(75, 75), Up(75, 75));

        Assert.Equal(["enter", "down", "up", "click"], over.Events);
        Assert.Empty(under.Events);
    }

    [Fact]
    public void Releasing_over_another_element_is_no_click_for_either()
    {
        var (scene, under, over) = TwoSquares();

        // The press is on the lower square alone and the release on the upper one alone. The lower
        // square still hears the release, because it took the press.
        Send(scene, Down(10, 10), Move(10, 14), Up(140, 140));

        Assert.DoesNotContain("click", under.Events);
        Assert.DoesNotContain("click", over.Events);
        Assert.Contains("up", under.Events);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_is_never_a_click()
    {
        var (scene, under, _) = TwoSquares();

        // The 5 units to y = 25 are too few for a drag; y = 40 is 20 from the press and starts
        // one. Each drag reports the way from the last position: 40 - 25 = 15, then 30 - 40 = -10.
        // The release is over the pressed square, yet brings no click.
        Send(scene, Down(20, 20), Move(20, 25), Move(20, 40), Move(20, 30), Up(20, 30));

        Assert.Equal(["enter", "down", "begin-drag", "drag 15", "drag -10", "up", "end-drag"], under.Events);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_the_wheel_goes_to_the_element_under_it()
    {
        var (scene, under, over) = TwoSquares();

        Send(scene, Move(20, 20), Move(120, 120), new PointerInput(PointerEventKind.Scroll, new Vector2(120, 120), -2f), Move(300, 300));

        Assert.Equal(["enter", "exit"], under.Events);
        Assert.Equal(["enter", "scroll -2", "exit"], over.Events);
    }

    [Fact]
    public void Hidden_elements_and_graphics_that_ignore_the_pointer_let_it_through()
    {
        var (scene, under, over) = TwoSquares();
        over.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        Send(scene, Down(75, 75), Up(75, 75));
        // Turned back on so that the second tap depends on the inactive object alone.
        over.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        over.GameObject.SetActive(false);
        Send(scene, Down(75, 75), Up(75, 75));

        Assert.Equal(2, under.Events.Count(e => e == "click"));
    }

    [Fact]
    public void A_press_scales_the_hit_area_with_the_element()
    {
        var (scene, under, _) = TwoSquares();
        under.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Halved around its centre (50, 50), the square covers 25..75. The first tap would hit it
        // at full size but misses now; the second one gives the single click.
        Send(scene, Down(10, 10), Up(10, 10));
        Send(scene, Down(40, 40), Up(40, 40));

        Assert.Equal(1, under.Events.Count(e => e == "click"));
    }
}
