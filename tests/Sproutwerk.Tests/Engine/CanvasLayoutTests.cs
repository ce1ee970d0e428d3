/*
 * Checks where RectPlacement puts elements on a canvas of 800 by 1400 units, with y growing
 * downwards. NewCanvas and Place build small trees; Begin lays a tree out for the first time, and
 * Step does so again after changes. An element's transform stands at its pivot, and moving it
 * carries over into AnchoredPosition. Most expected places are worked out by hand, while the last
 * test compares two ChangeFixture trees, one changed before Begin and one during play.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class CanvasLayoutTests
{
    private static (Scene Scene, GameObject Canvas) NewCanvas()
    {
        var scene = TestScenes.Empty();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceSize = new Vector2(800, 1400) });
        canvas.AddComponent(new RectPlacement().Fill());
        return (scene, canvas);
    }

    private static RectPlacement Place(Scene scene, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var element = scene.CreateObject("element", parent);
        return element.AddComponent(new RectPlacement { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, Size = size });
    }

    /// <summary>
    /// A row is anchor minimum, anchor maximum, pivot, position, size and expected rectangle. A
    /// side is the anchors' span plus the size given, and the pivot lands on the anchor point plus
    /// the position. In the last row that is 800 - 40 = 760 wide, with the pivot at x 400 and so
    /// the left edge at 400 - 380 = 20.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // centred point anchor
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(350, 675, 100, 50) },
        // top-left anchor, top-left pivot, offset
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(10, 20, 100, 50) },
        // bottom-right anchor, bottom-right pivot
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(690, 1340, 100, 50) },
        // stretched across the width with a margin of 20 on each side, 60 high at the top
        { Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(-40, 60), new Rect(20, 0, 760, 60) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_element_is_placed_by_its_anchors_pivot_position_and_size(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var (scene, canvas) = NewCanvas();
        var placement = Place(scene, canvas, anchorMin, anchorMax, pivot, position, size);

        scene.Begin();

        Assert.Equal(expected, placement.Rect);
        // The transform is compared at the pivot and not at the corner: in the bottom-right row
        // (690, 1340) plus the whole size is (790, 1390).
        var pivotAt = expected.Min + pivot * expected.Size;
        Assert.Equal(new Vector3(pivotAt, 0), placement.Transform.Position);
    }

    [Fact]
    public void Moving_a_placed_element_by_its_transform_survives_the_next_layout()
    {
        var (scene, canvas) = NewCanvas();
        var panel = Place(scene, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(200, 200));
        var child = Place(scene, panel.GameObject, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        scene.Begin();

        // The child starts at the panel's centre, 100 + 200 / 2 = 200 on both axes. After the move
        // the layout must take the difference into AnchoredPosition and not put the child back.
        child.Transform.Position += new Vector3(30, -20, 0);
        scene.Step(0.016f);

        Assert.Equal(new Vector3(230, 180, 0), child.Transform.Position);
        Assert.Equal(new Vector2(30, -20), child.AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_element_moved_by_its_transform_shows_where_it_was_put(bool laidOutBefore)
    {
        var (scene, canvas) = NewCanvas();
        var tip = Place(scene, canvas, Vector2.Zero, Vector2.Zero, new(0.5f, 0), new(230, 178), new(420, 96));
        // Hidden before Begin, the element has not been laid out when its transform is set; in the
        // other case Begin has already placed it at (230, 178).
        if (!laidOutBefore) tip.GameObject.SetActive(false);
        scene.Begin();
        tip.GameObject.SetActive(false);
        scene.Step(0.016f);

        tip.Transform.Position = new Vector3(160, 98, 0);
        tip.GameObject.SetActive(true);
        scene.Step(0.016f);

        Assert.Equal(new Vector3(160, 98, 0), tip.Transform.Position);
        // The pivot is the middle of the top edge, so the left edge is 160 - 420 / 2 = -50 and the
        // top is 98.
        Assert.Equal(new Rect(-50, 98, 420, 96), tip.Rect);
    }

    /// <summary>
    /// A panel with a placed child, and a free object holding a placed element, on a canvas: every change the layout
    /// reads, made during play, must leave the tree laid out as a tree built that way from the start.
    /// </summary>
    private sealed class ChangeFixture
    {
        public ChangeFixture()
        {
            (Scene, Canvas) = NewCanvas();
            Panel = Place(Scene, Canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(200, 200)).GameObject;
            Child = Place(Scene, Panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(5, 5), new(10, 10)).GameObject;
            // The holder has no RectPlacement, so Pinned hangs from a plain transform and there is
            // no parent rectangle for its anchors to refer to.
            Holder = Scene.CreateObject("holder", Canvas);
            Holder.Transform.LocalPosition = new Vector3(400, 700, 0);
            Pinned = Place(Scene, Holder, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 1f), new(0, -20), new(60, 30)).GameObject;
        }

        public Scene Scene { get; }
        public GameObject Canvas { get; }
        public GameObject Panel { get; }
        public GameObject Child { get; }
        public GameObject Holder { get; }
        public GameObject Pinned { get; }

        /// <summary>Makes a change; <paramref name="nextFrame"/> runs between its steps (during play, a frame).</summary>
        public void Change(string change, Action nextFrame)
        {
            switch (change)
            {
                case "panel moved": Panel.GetComponent<RectPlacement>()!.AnchoredPosition = new(300, 40); break;
                case "panel resized": Panel.GetComponent<RectPlacement>()!.Size = new(420, 90); break;
                case "panel scaled": Panel.Transform.LocalScale = new Vector3(1.5f); break;
                case "holder moved": Holder.Transform.LocalPosition = new Vector3(-280, 200, 0); break;
                case "holder turned": Holder.Transform.Rotate(new Vector3(0, 0, 30)); break;
                case "canvas resized": Canvas.GetComponent<Canvas>()!.ReferenceSize = new(600, 1000); break;
                // The frames between the steps let the layout run while the child is inactive, so
                // showing it again must catch up with a move that happened in the meantime.
                case "moved while the child is inactive":
                    Child.SetActive(false);
                    nextFrame();
                    Change("panel moved", nextFrame);
                    nextFrame();
                    Child.SetActive(true);
                    break;
                case "moved while the panel is hidden":
                    // Hidden through a group the panel stays active, which SetActive in the case
                    // above does not cover.
                    var group = Panel.AddComponent(new CanvasGroup { Visible = false });
                    nextFrame();
                    Change("panel moved", nextFrame);
                    nextFrame();
                    group.Visible = true;
                    break;
                case "child handed to the holder": Child.SetParent(Holder); break;
                case "element added":
                    var added = Scene.CreateObject("added", Panel);
                    added.AddComponent(new RectPlacement { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Size = new(30, 30) });
                    break;
                // A mistyped name must fail here: if it were ignored, both trees would stay
                // unchanged and equal, and the test would pass.
                default: throw new ArgumentException(change);
            }
        }

        /// <summary>Where everything is: each object's position and placed rectangle, in tree order.</summary>
        public List<string> Places()
        {
            var places = new List<string>();
            Collect(Canvas);
            return places;

            void Collect(GameObject node)
            {
                // The holder's missing rectangle prints as nothing. One line of text for an object
                // lets a failed comparison name the object that is out of place.
                places.Add($"{node.Name} at {node.Transform.Position} in {node.GetComponent<RectPlacement>()?.Rect}");
                foreach (var child in node.Children) Collect(child);
            }
        }
    }

    [Theory]
    [InlineData("panel moved")]
    [InlineData("panel resized")]
    [InlineData("panel scaled")]
    [InlineData("holder moved")]
    [InlineData("holder turned")]
    [InlineData("canvas resized")]
    [InlineData("moved while the child is inactive")]
    [InlineData("moved while the panel is hidden")]
    [InlineData("child handed to the holder")]
    [InlineData("element added")]
    public void A_change_during_play_is_laid_out_as_if_the_tree_had_been_built_that_way(string change)
    {
        var built = new ChangeFixture();
        // Nothing happens between the steps here, since this scene has not begun; the whole change
        // is made before the first layout.
        built.Change(change, () => { });
        built.Scene.Begin();
        var played = new ChangeFixture();
        played.Scene.Begin();
        // A frame goes by first, so the change meets a tree that is already laid out; the step
        // after the change must then bring it up to date.
        played.Scene.Step(0.016f);

        played.Change(change, () => played.Scene.Step(0.016f));
        played.Scene.Step(0.016f);

        Assert.Equal(built.Places(), played.Places());
    }
}
