/*
 * Checks that component kinds declared outside the engine can keep records of their own in
 * OnAttached and OnDetached while the engine goes on handling them. Badge, Member and Swatch stand
 * for a plain component, a behaviour and a graphic; each writes its object's name into a Roll
 * handed to it, and Member also writes its hooks to a journal. The tests attach them with
 * AddComponent, before or during play, and compare the roll and the journal with the calls the
 * scene should have made.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

/// <summary>Component kinds the engine has never heard of do their own bookkeeping as they are added and removed.</summary>
public class ComponentTests
{
    /// <summary>A register of the test's own, as a game would keep of its own kinds.</summary>
    private sealed class Roll
    {
        public readonly List<string> Names = new();
    }

    private sealed class Badge(Roll roll) : Component
    {
        public bool FoundItselfOnItsObject;

        protected override void OnAttached()
        {
            // The lookup is made inside the hook, so it is true only if the object already lists
            // the component by the time OnAttached runs.
            FoundItselfOnItsObject = GetComponent<Badge>() == this;
            roll.Names.Add(Name);
        }
    }

    private sealed class Member(Roll roll, List<string> journal) : Behaviour
    {
        protected override void OnAttached()
        {
            base.OnAttached();
            roll.Names.Add(Name);
            journal.Add("attached");
        }

        protected override void OnDetached()
        {
            // Remove takes out one equal entry, so a Badge that enrolled under the same object
            // name keeps its own.
            roll.Names.Remove(Name);
            journal.Add("detached");
            base.OnDetached();
        }

        protected override void Awake() => journal.Add("awake");
        protected override void Start() => journal.Add("start");
        protected override void Update() => journal.Add("update");
        protected override void OnDestroy() => journal.Add("destroy");
    }

    /// <summary>A graphic of the test's own: it builds on the engine's own bookkeeping for graphics.</summary>
    private sealed class Swatch(Roll roll) : Graphic
    {
        protected override void OnAttached()
        {
            base.OnAttached();
            roll.Names.Add(Name);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kind_of_its_own_enrols_itself_once_it_is_on_its_object(bool duringPlay)
    {
        var scene = TestScenes.Empty();
        var roll = new Roll();
        if (duringPlay) scene.Begin();

        var badge = scene.CreateObject("Badged").AddComponent(new Badge(roll));

        Assert.Equal(["Badged"], roll.Names);
        Assert.True(badge.FoundItselfOnItsObject);
    }

    [Fact]
    public void A_behaviour_kind_that_enrols_itself_still_lives_the_whole_lifecycle_and_leaves_the_roll_when_removed()
    {
        var scene = TestScenes.Empty();
        var roll = new Roll();
        var journal = new List<string>();
        scene.Begin();
        var holder = scene.CreateObject("Holder");
        var badge = holder.AddComponent(new Badge(roll));

        var member = holder.AddComponent(new Member(roll, journal));
        scene.Step(0.016f);
        Behaviour.Destroy(member);
        scene.Step(0.016f);
        scene.Step(0.016f);

        // "awake" comes before "attached" because Awake has already run when base.OnAttached
        // returns. The first step gives start and update; the removal asked for next waits for the
        // end of the second step, hence one more update, and the third step adds nothing.
        Assert.Equal(["awake", "attached", "start", "update", "update", "destroy", "detached"], journal);
        Assert.Equal(["Holder"], roll.Names);
        Assert.Equal([badge], holder.Components);
    }

    [Fact]
    public void A_graphic_kind_that_enrols_itself_is_still_hit_where_it_is_drawn()
    {
        var scene = TestScenes.Empty();
        var roll = new Roll();
        scene.Camera.CanvasSize = new Vector2(400, 400);
        var swatch = scene.CreateObject("Swatch");
        swatch.Transform.Position = new Vector3(200, 200, 0);
        swatch.AddComponent(new Swatch(roll) { Size = new Vector2(100, 100) });
        scene.Begin();

        Assert.Equal(["Swatch"], roll.Names);
        // A 100 by 100 swatch around (200, 200) reaches from 150 to 250 each way: (240, 160) is
        // inside, and (260, 200) is 10 past the edge.
        Assert.Equal(swatch, scene.Pointer.HitTest(new Vector2(240, 160)));
        Assert.Null(scene.Pointer.HitTest(new Vector2(260, 200)));
    }
}
