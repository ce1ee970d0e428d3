/*
 * Checks the scene's lookup by name and Transform.MoveInWorld, two places where an answer must
 * follow later changes to the tree. The lookup test renames, reorders, hides and destroys objects
 * and compares the lists returned after each stage. The move tests shift an object by world units
 * under various parents and compare the resulting local position, once with the same shift made
 * through WorldPoint and once with figures worked out by hand.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

/// <summary>Finding objects by name as they are made, renamed and destroyed, and moving them by world units.</summary>
public class FindingAndMovingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// objects.
    /// </summary>
    private readonly Scene scene = TestScenes.Empty();

    [Fact]
    public void Objects_are_found_by_the_name_they_have_now_in_tree_order_and_not_once_destroyed()
    {
        var world = scene.CreateObject("World");
        var late = scene.CreateObject("Token", world);
        var panel = scene.CreateObject("Panel");
        var early = scene.CreateObject("Copy", world);
        var hidden = scene.CreateObject("Token", panel);
        // These two calls leave World's children as early, late, the reverse of the order they
        // were made in, so a list in creation order would fail below.
        early.SetAsLastSibling();
        late.SetAsLastSibling();
        early.Name = "Token";
        scene.Begin();
        panel.SetActive(false);

        Assert.Equal([early, late, hidden], scene.FindAll("Token"));
        Assert.Equal([early, late], scene.FindActive("Token"));
        // The rename must also take the object off its old name, not only add it to the new one.
        Assert.Empty(scene.FindAll("Copy"));

        scene.Destroy(late);
        scene.Step(0.016f);

        Assert.Equal([early], scene.FindActive("Token"));
        // Renaming an object that is already destroyed must not bring it back into the lookup.
        late.Name = "Renamed";
        Assert.Empty(scene.FindAll("Renamed"));
    }

    public static TheoryData<string, bool, Vector3, Vector3, Quaternion> Parents => new()
    {
        { "a world object under a plain parent", false, new Vector3(2, 3, 0), Vector3.One, Quaternion.Identity },
        { "a world object under a scaled, turned parent", false, new Vector3(-1, 4, 0), new Vector3(2, 0.5f, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f) },
        { "a canvas element under a scaled parent", true, new Vector3(100, 200, 0), new Vector3(1.5f, 1.5f, 1), Quaternion.Identity },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_move_by_world_units_lands_where_adding_them_to_the_world_point_would(string what, bool onCanvas, Vector3 parentAt, Vector3 parentScale, Quaternion parentTurn)
    {
        scene.Camera.CanvasSize = new Vector2(600, 1000);
        scene.Camera.PixelsPerUnit = 80f;
        var root = scene.CreateObject("Root");
        if (onCanvas) root.AddComponent(new Canvas { ReferenceSize = scene.Camera.CanvasSize });
        var parent = scene.CreateObject("Parent", root);
        parent.Transform.LocalPosition = parentAt;
        parent.Transform.LocalScale = parentScale;
        parent.Transform.LocalRotation = parentTurn;
        var moved = scene.CreateObject("Moved", parent);
        var added = scene.CreateObject("Added", parent);
        // Both objects start at the same local point under the same parent, so their local
        // positions can be compared directly after the move.
        moved.Transform.LocalPosition = added.Transform.LocalPosition = new Vector3(0.5f, -0.25f, 0);
        var by = new Vector3(0.3f, 1.7f, 0);

        moved.Transform.MoveInWorld(by);
        // This reads the world point, adds the shift and writes it back; it is the yardstick for
        // MoveInWorld.
        added.Transform.WorldPoint += by;

        Assert.True(Vector3.Distance(added.Transform.LocalPosition, moved.Transform.LocalPosition) < 1e-4f, $"{what}: {moved.Transform.LocalPosition} against {added.Transform.LocalPosition}");
    }

    /// <summary>A move asks its parents' scales and turns, kept between moves: a change in between is met by the next move.</summary>
    [Theory]
    [InlineData("nothing", 0f, 0.5f)]
    [InlineData("the parent scaled", 0f, 0.25f)]
    [InlineData("the grandparent scaled", 0f, 0.125f)]
    [InlineData("the parent turned a quarter", -0.5f, 0f)]
    [InlineData("the object moved under another parent", 0f, 1f)]
    [InlineData("the parent moved under another root", 0f, 0.05f)]
    public void A_move_meets_the_parents_as_they_are_now(string change, float expectedX, float expectedY)
    {
        var root = scene.CreateObject("Root");
        var grandparent = scene.CreateObject("Grandparent", root);
        var parent = scene.CreateObject("Parent", grandparent);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var other = scene.CreateObject("Other");
        other.Transform.LocalScale = new Vector3(5, 5, 1);
        var moved = scene.CreateObject("Moved", parent);
        // The first move makes the transform use its parents' scales and turns as they stand
        // before the change, so anything kept from it would be out of date for the second move.
        moved.Transform.MoveInWorld(new Vector3(0, 1, 0));
        // Back to zero, so that the position checked at the end comes from the second move alone.
        moved.Transform.LocalPosition = Vector3.Zero;

        switch (change)
        {
            case "the parent scaled": parent.Transform.LocalScale = new Vector3(4, 4, 1); break;
            case "the grandparent scaled": grandparent.Transform.LocalScale = new Vector3(4, 4, 1); break;
            case "the parent turned a quarter": parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2); break;
            case "the object moved under another parent": moved.SetParent(grandparent); break;
            // The parent keeps its own scale of 2 under the new root, which is then scaled to 10:
            // one world unit becomes 1 / (10 × 2) = 0.05 local units.
            case "the parent moved under another root": parent.SetParent(other); other.Transform.LocalScale = new Vector3(10, 10, 1); break;
        }
        moved.Transform.MoveInWorld(new Vector3(0, 1, 0));

        // The local move is the world move turned back and divided by the scales above it. With
        // the grandparent at 4 and the parent at 2, 1 / 8 = 0.125; with the parent turned by minus
        // a quarter, world up becomes local minus x, and 1 / 2 gives -0.5.
        Assert.True(Vector3.Distance(new Vector3(expectedX, expectedY, 0), moved.Transform.LocalPosition) < 1e-5f, $"{change}: {moved.Transform.LocalPosition}");
    }
}
