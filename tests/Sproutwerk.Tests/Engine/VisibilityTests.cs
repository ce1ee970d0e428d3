/*
 * Checks that the pointer hit test agrees with what the renderer shows, and that it notices
 * changes made between two tests. Fixture builds a canvas with a scrolling window, a second window
 * nested in its content and a square target. It answers two questions about a point: DrawnAt goes
 * through the renderer's visibility walk, HitAt through the pointer. Arrange brings the fixture
 * into a named situation and begins the scene, while the other two tests call Begin themselves.
 * Positions are only valid after a layout, so changes that move something are followed by a step.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

/// <summary>Whatever takes the pointer is hit exactly where the renderer draws it, and nowhere else.</summary>
public class VisibilityTests
{
    /// <summary>
    /// A canvas with a list window at (100, 100)–(300, 300) whose content holds a square "Target" at (150, 150)–(250, 250),
    /// and an inner window inside the content at (100, 200)–(300, 400) for the nested cases.
    /// </summary>
    private sealed class Fixture
    {
        public readonly Scene Scene = TestScenes.Empty();
        public readonly GameObject Window;
        public readonly GameObject Content;
        public readonly GameObject InnerContent;
        /// <summary>
        /// Not readonly, because some situations put another square in its place; DrawnAt and HitAt
        /// follow whichever is set.
        /// </summary>
        public GameObject Target;

        public Fixture()
        {
            // The canvas reference below has the same size, so one unit of layout is one unit of
            // pointer position and the numbers can be added up directly.
            Scene.Camera.CanvasSize = new Vector2(800, 1422);
            var canvas = Scene.CreateObject("Canvas");
            canvas.AddComponent(new Canvas { ReferenceSize = Scene.Camera.CanvasSize });
            canvas.AddComponent(new RectPlacement().Fill());
            (Window, Content) = ListWindow("Window", canvas, new Vector2(100, 100));
            (_, InnerContent) = ListWindow("Inner", Content, new Vector2(0, 100));
            // Sits at 100 + 50 = 150 on both axes. It is made after the inner window and so lies
            // over it where the two overlap.
            Target = Square("Target", Content, new Vector2(50, 50));
        }

        /// <summary>
        /// Here the position is the corner nearest the origin, measured from the parent's corner,
        /// and not the centre.
        /// </summary>
        public GameObject Square(string name, GameObject parent, Vector2 at, bool takesPointer = true)
        {
            var square = Place(name, parent, at, new Vector2(100, 100));
            square.AddComponent(new Image { RaycastTarget = takesPointer });
            square.AddComponent<Clicks>();
            return square;
        }

        private (GameObject Window, GameObject Content) ListWindow(string name, GameObject parent, Vector2 at)
        {
            var window = Place(name, parent, at, new Vector2(200, 200));
            var content = Scene.CreateObject(name + "Content", window);
            // As wide as the window but 600 high against its 200, so there is something to scroll
            // and something to clip.
            var placement = content.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(0, 600) });
            window.AddComponent(new ScrollView { Content = placement });
            return (window, content);
        }

        private GameObject Place(string name, GameObject parent, Vector2 at, Vector2 size)
        {
            var placed = Scene.CreateObject(name, parent);
            // With anchors and pivot all at zero, the position is a plain offset from the parent's
            // corner, which keeps the sums in the cases simple.
            placed.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = at, Size = size });
            return placed;
        }

        /// <summary>
        /// Whether the renderer paints the target's picture at a point: the walk reaches its object, the picture is
        /// seen, and the point lies inside the picture and its clip.
        /// </summary>
        public bool DrawnAt(Vector2 point)
        {
            var shown = new List<ShownNode>();
            Visibility.CollectShown(Scene, shown);
            var image = Target.GetComponent<Image>()!;
            // The clip and the picture are tested separately because either can fail alone: a
            // target scrolled out of its window still contains the point, and only the clip rules
            // it out.
            return shown.Exists(s => s.Node == Target && Visibility.IsSeen(image, s.Clip) && s.Clip.Contains(point) && image.CanvasRect.Contains(point));
        }

        /// <summary>
        /// False when something else is hit as well as when nothing is.
        /// </summary>
        public bool HitAt(Vector2 point) => Scene.Pointer.HitTest(point) == Target;
    }

    /// <summary>
    /// Makes a square clickable. A picture is hit without it too, as the "Plain" case below shows.
    /// </summary>
    private sealed class Clicks : Behaviour, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEventData pointer) => Count++;
    }

    [Theory]
    [InlineData("shown", 200, 200, true)]
    [InlineData("inactive self", 200, 200, false)]
    [InlineData("inactive parent", 200, 200, false)]
    [InlineData("hidden group", 200, 200, false)]
    [InlineData("hidden group shown again", 200, 200, true)]
    [InlineData("destroyed", 200, 200, false)]
    [InlineData("disabled visual", 200, 200, false)]
    [InlineData("scrolled out of the window", 200, 60, false)]
    [InlineData("partly inside, the part inside", 200, 120, true)]
    [InlineData("partly inside, the part outside", 200, 80, false)]
    [InlineData("nested windows, inside both", 200, 250, true)]
    [InlineData("nested windows, inside the inner one only", 200, 350, false)]
    [InlineData("off the canvas", -50, 200, false)]
    [InlineData("taking the pointer only from the first frame on", 200, 200, true)]
    [InlineData("handed to the inner window during play", 200, 250, true)]
    [InlineData("made during play", 200, 200, true)]
    public void A_target_is_hit_exactly_where_it_is_drawn(string situation, float x, float y, bool expected)
    {
        var fixture = new Fixture();
        // Also begins the scene, so nothing may be asked of the fixture before this.
        Arrange(fixture, situation);
        var point = new Vector2(x, y);

        // Both answers are held against the same expectation, so a failure tells which of the two
        // sides is wrong.
        Assert.Equal(expected, fixture.DrawnAt(point));
        Assert.Equal(expected, fixture.HitAt(point));
    }

    [Theory]
    [InlineData("a child that takes the pointer", "Child")]
    [InlineData("a child that takes none, as a popup", "Target")]
    [InlineData("a child that takes none holding one that does", "Grandchild")]
    [InlineData("a child that takes the pointer, inactive", "Target")]
    public void What_lies_over_a_target_below_it_in_the_tree_is_hit_when_it_takes_the_pointer(string situation, string hit)
    {
        var fixture = new Fixture();
        // The child covers 175..275 on both axes, so the tested point (200, 200) is inside the
        // child and the target alike.
        var child = fixture.Square("Child", fixture.Target, new Vector2(25, 25), takesPointer: situation is "a child that takes the pointer" or "a child that takes the pointer, inactive");
        // Offset zero gives the grandchild the same rectangle as its parent. It must be found
        // although the parent itself lets the pointer through.
        if (situation == "a child that takes none holding one that does") fixture.Square("Grandchild", child, new Vector2(0, 0));
        if (situation == "a child that takes the pointer, inactive") child.SetActive(false);
        fixture.Scene.Begin();

        Assert.Equal(hit, fixture.Scene.Pointer.HitTest(new Vector2(200, 200))?.Name);
    }

    /// <summary>The hit test keeps what may take the pointer between hit tests: a change in between is seen by the next one.</summary>
    [Theory]
    [InlineData("nothing", "Cover")]
    [InlineData("the cover turned off", "Target")]
    [InlineData("the cover destroyed", "Target")]
    [InlineData("the cover no longer taking the pointer", "Target")]
    [InlineData("the cover's picture disabled", "Target")]
    [InlineData("the cover hidden by a group given to it", "Target")]
    [InlineData("the cover moved away", "Target")]
    [InlineData("the target brought over the cover", "Target")]
    [InlineData("the target turned off and the cover moved under another parent", "Cover")]
    [InlineData("a new cover made over the cover", "NewCover")]
    [InlineData("a picture taking the pointer given to an object over the cover", "Plain")]
    public void What_changes_between_two_hit_tests_is_seen_by_the_second(string change, string hit)
    {
        var fixture = new Fixture();
        var scene = fixture.Scene;
        // Exactly over the target and made later, so it is hit first until something changes.
        var cover = fixture.Square("Cover", fixture.Content, new Vector2(50, 50));
        // Lies over the cover but has no picture yet, so it cannot be hit at the start.
        var plain = scene.CreateObject("Plain", fixture.Content);
        plain.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(50, 50), Size = new Vector2(100, 100) });
        scene.Begin();
        var point = new Vector2(200, 200);
        // This first test matters for more than its result: it fills what the hit test keeps, so
        // the second one would go wrong if a change did not refresh it.
        Assert.Equal("Cover", scene.Pointer.HitTest(point)?.Name);

        // "nothing" has no case. Cases without a step have to be seen by the hit test at once; the
        // others run a frame for the destruction or the layout to take effect.
        switch (change)
        {
            case "the cover turned off": cover.SetActive(false); break;
            case "the cover destroyed": scene.Destroy(cover); scene.Step(0.016f); break;
            case "the cover no longer taking the pointer": cover.GetComponent<Image>()!.RaycastTarget = false; break;
            case "the cover's picture disabled": cover.GetComponent<Image>()!.Enabled = false; break;
            case "the cover hidden by a group given to it": cover.AddComponent<CanvasGroup>().Visible = false; break;
            // Moves the cover to y 500..600, far below the window, whose lower edge is at 300.
            case "the cover moved away": cover.Transform.Placement!.AnchoredPosition = new Vector2(50, 400); scene.Step(0.016f); break;
            case "the target brought over the cover": fixture.Target.SetAsLastSibling(); break;
            case "the target turned off and the cover moved under another parent":
                // With the target off, only the cover can answer. The window and its unscrolled
                // content share a corner, so the same offset puts the cover back at (150, 150).
                fixture.Target.SetActive(false);
                cover.SetParent(fixture.Window);
                cover.Transform.Placement!.AnchoredPosition = new Vector2(50, 50);
                scene.Step(0.016f);
                break;
            case "a new cover made over the cover": fixture.Square("NewCover", fixture.Content, new Vector2(50, 50)); scene.Step(0.016f); break;
            // The object was already in the tree, so only the new component tells the hit test
            // that there is more to hit. A new Image takes the pointer unless told otherwise.
            case "a picture taking the pointer given to an object over the cover": plain.AddComponent(new Image()); break;
        }

        Assert.Equal(hit, scene.Pointer.HitTest(point)?.Name);
    }

    /// <summary>
    /// Works in two halves around Begin: the first switch sets up what holds from the start, the
    /// second what changes during play. "shown" is in neither and leaves the fixture as built; two
    /// situations need a part in both.
    /// </summary>
    private static void Arrange(Fixture fixture, string situation)
    {
        var scene = fixture.Scene;
        switch (situation)
        {
            case "inactive self": fixture.Target.SetActive(false); break;
            case "inactive parent": fixture.Content.SetActive(false); break;
            case "hidden group": fixture.Window.AddComponent<CanvasGroup>().Visible = false; break;
            case "disabled visual": fixture.Target.GetComponent<Image>()!.Enabled = false; break;
            case "partly inside, the part inside" or "partly inside, the part outside":
                // Puts the target at y 50..150, across the window's edge at 100: the point at 120
                // is inside the window, the one at 80 is not.
                fixture.Target.Transform.Placement!.AnchoredPosition = new Vector2(50, -50);
                break;
            case "nested windows, inside both":
                fixture.Target.SetParent(fixture.InnerContent);
                // The inner content starts at (100, 200), so the target covers y 220..320. The
                // point at 250 lies within both windows.
                fixture.Target.Transform.Placement!.AnchoredPosition = new Vector2(50, 20);
                break;
            case "nested windows, inside the inner one only":
                fixture.Target.SetParent(fixture.InnerContent);
                // Now the target covers y 320..420. The point at 350 is inside the inner window,
                // which ends at 400, but beyond the outer one, which ends at 300 and must clip it
                // as well.
                fixture.Target.Transform.Placement!.AnchoredPosition = new Vector2(50, 120);
                break;
            case "off the canvas":
                // Moves the whole window to x -200..0, beside the canvas, which starts at 0.
                fixture.Window.Transform.Placement!.AnchoredPosition = new Vector2(-200, 100);
                break;
            case "taking the pointer only from the first frame on":
                fixture.Target.SetActive(false);
                // Takes the old target's place with a picture that ignores the pointer; the second
                // half turns that round.
                fixture.Target = fixture.Square("Late", fixture.Content, new Vector2(50, 50), takesPointer: false);
                break;
            // The old target would otherwise lie under the one made later and could be hit in its
            // stead.
            case "made during play": fixture.Target.SetActive(false); break;
        }
        scene.Begin();
        switch (situation)
        {
            // No step follows: a destroyed object must be neither drawn nor hit even before the
            // frame that clears it away.
            case "destroyed": scene.Destroy(fixture.Target); break;
            case "hidden group shown again":
                var group = fixture.Window.AddComponent<CanvasGroup>();
                group.Visible = false;
                // A full frame while hidden, so that showing the group again has to undo a state
                // that was really in use.
                scene.Step(0.016f);
                group.Visible = true;
                scene.Step(0.016f);
                break;
            case "taking the pointer only from the first frame on":
                scene.Step(0.016f);
                // Set after a frame and not followed by another, so the hit test has to notice the
                // flag by itself.
                fixture.Target.GetComponent<Image>()!.RaycastTarget = true;
                break;
            case "handed to the inner window during play":
                // Runs a frame under the old parent first, so the target is really handed over
                // during play. The frame after the move lays it out at y 220..320.
                scene.Step(0.016f);
                fixture.Target.SetParent(fixture.InnerContent);
                fixture.Target.Transform.Placement!.AnchoredPosition = new Vector2(50, 20);
                scene.Step(0.016f);
                break;
            case "made during play":
                fixture.Target = fixture.Square("Late", fixture.Content, new Vector2(50, 50));
                scene.Step(0.016f);
                break;
            case "scrolled out of the window":
                // Moves the target up from y 150..250 to 30..130. The point at 60 is inside the
                // target but above the window's edge at 100.
                fixture.Window.GetComponent<ScrollView>()!.Offset = 120;
                scene.Step(0.016f);
                break;
        }
    }
}
