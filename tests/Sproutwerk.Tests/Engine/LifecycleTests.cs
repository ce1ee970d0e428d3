/*
 * Pins down the order in which a scene calls a behaviour's hooks, and how activating, enabling,
 * destroying and unloading change it. Recorder writes its hooks into a journal shared by the
 * behaviours of a test, so one list shows the order across objects, and its callbacks let a test
 * change the scene from inside a step. A typical test builds objects with Add, calls Begin, drives
 * frames with Step and compares the journal, often cleared first so that only later hooks count.
 * Other tests check lookups by type and name, and whether an object counts as active in the
 * hierarchy.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class LifecycleTests
{
    /// <summary>Writes every hook it receives into a shared journal, as "name.Hook".</summary>
    private class Recorder : Behaviour
    {
        public List<string> Journal = new();
        /// <summary>
        /// Invoked after the Update entry is written, so whatever the callback causes stands later
        /// in the journal. Tests that want it to act once set it to null from inside the callback.
        /// </summary>
        public Action? OnUpdate;
        public Action? OnStart;

        protected override void Awake() => Journal.Add($"{Name}.Awake");
        protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");
        protected override void Start()
        {
            Journal.Add($"{Name}.Start");
            OnStart?.Invoke();
        }
        protected override void Update()
        {
            Journal.Add($"{Name}.Update");
            OnUpdate?.Invoke();
        }
        protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");
        protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    /// <summary>
    /// The lower number runs earlier: these go ahead of plain Recorders in the wake, start and
    /// frame steps, even when they were added last.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class EarlyRecorder : Recorder;

    private sealed class WithoutFrameStep : Behaviour;

    private static Recorder Add(Scene scene, string name, List<string> journal, GameObject? parent = null, bool early = false)
    {
        var target = scene.CreateObject(name, parent);
        Recorder recorder = early ? new EarlyRecorder() : new Recorder();
        // The shared journal must be in place before AddComponent, because during play Awake and
        // OnEnable run within that call and would otherwise be written to the recorder's private
        // list.
        recorder.Journal = journal;
        return target.AddComponent(recorder);
    }

    [Fact]
    public void Every_creation_step_runs_before_any_start_and_the_early_type_goes_first()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        Add(scene, "a", journal);
        Add(scene, "b", journal);
        Add(scene, "first", journal, early: true);

        scene.Begin();

        // Awake and OnEnable run as a pair for each behaviour, not as two separate passes; only
        // Start waits until every behaviour has been through both. "first" was added last, yet
        // leads both passes.
        Assert.Equal(
            ["first.Awake", "first.OnEnable", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "first.Start", "a.Start", "b.Start"],
            journal);
    }

    [Fact]
    public void An_object_created_during_play_wakes_at_once_and_starts_before_its_first_frame()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var spawner = Add(scene, "spawner", journal);
        scene.Begin();
        spawner.OnUpdate = () =>
        {
            Add(scene, "late", journal);
            // Without this the second step would spawn another "late" and add its hooks to the
            // journal.
            spawner.OnUpdate = null;
        };
        journal.Clear();

        scene.Step(0.1f);
        scene.Step(0.1f);

        // The first step ends with late.OnEnable. In the second, late.Start comes before even the
        // spawner's Update, because a frame runs its waiting start steps ahead of its frame steps.
        Assert.Equal(["spawner.Update", "late.Awake", "late.OnEnable", "late.Start", "spawner.Update", "late.Update"], journal);
    }

    [Fact]
    public void Frame_steps_run_in_execution_order_then_creation_order_for_behaviours_that_joined_during_play_too()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var a = Add(scene, "a", journal);
        // A behaviour that has no Update sits between a and b, to show that it does not upset the
        // order of the others.
        scene.CreateObject("no frame step").AddComponent(new WithoutFrameStep());
        Add(scene, "b", journal);
        scene.Begin();
        a.OnUpdate = () =>
        {
            Add(scene, "late", journal);
            Add(scene, "first", journal, early: true);
            a.OnUpdate = null;
        };
        // Both newcomers join during this step; its entries are cleared so that the journal holds
        // only the frame in which they start.
        scene.Step(0.1f);
        journal.Clear();

        scene.Step(0.1f);

        // "late" was made before "first", but the execution order of -10 puts "first" ahead in
        // both the start and the frame steps. Among equals creation order decides, so "late"
        // follows a and b.
        Assert.Equal(["first.Start", "late.Start", "first.Update", "a.Update", "b.Update", "late.Update"], journal);
    }

    /// <summary>
    /// A behaviour comes to wait for its start step in the third of a row of frames, after two quiet ones, by a change
    /// made in posted work (before the frame's start steps) or in a frame step (after them). It starts once, before
    /// its first frame step: in the same frame when it was only enabled before the start steps ran, in the next one
    /// when it joined the scene that frame or was enabled after them.
    /// </summary>
    [Theory]
    [InlineData("made", "posted work", "late.Awake late.OnEnable | late.Start late.Update | late.Update")]
    [InlineData("made", "a frame step", "late.Awake late.OnEnable | late.Start late.Update | late.Update")]
    [InlineData("made in a start step", "posted work", "late.Awake late.OnEnable | late.Start late.Update | late.Update")]
    [InlineData("activated", "a frame step", "late.Awake late.OnEnable | late.Start late.Update | late.Update")]
    [InlineData("enabled", "posted work", "late.OnEnable late.Start late.Update | late.Update | late.Update")]
    [InlineData("enabled", "a frame step", "late.OnEnable | late.Start late.Update | late.Update")]
    public void A_behaviour_waiting_to_start_starts_once_before_its_first_frame_step_however_it_came_to_wait(string how, string when, string expected)
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var trigger = Add(scene, "trigger", journal);
        var starter = Add(scene, "starter", journal);
        // Kept inactive through Begin, so that its Start, which makes a new "late", runs only once
        // the change activates it.
        starter.GameObject.SetActive(false);
        starter.OnStart = () => Add(scene, "late", journal);
        var waiting = Add(scene, "late", journal);
        // Each case needs its own kind of waiting. An inactive object has not been woken by Begin,
        // so its Awake is still to come; a disabled behaviour has had its Awake in Begin but no
        // OnEnable. In the "made" cases the ready-built one is destroyed, so that the entries seen
        // come from the new one alone.
        if (how == "activated") waiting.GameObject.SetActive(false);
        else if (how == "enabled") waiting.Enabled = false;
        else scene.Destroy(waiting.GameObject);
        scene.Begin();
        scene.Step(0.1f);
        scene.Step(0.1f);
        journal.Clear();
        Action change = how switch
        {
            "made" => () => Add(scene, "late", journal),
            "made in a start step" => () => starter.GameObject.SetActive(true),
            "activated" => () => waiting.GameObject.SetActive(true),
            _ => () => waiting.Enabled = true,
        };
        if (when == "posted work") scene.Post(change);
        else trigger.OnUpdate = () => { change(); trigger.OnUpdate = null; };

        var frames = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            scene.Step(0.1f);
            // Filtering by the "late." prefix keeps the hooks of trigger and starter out of the
            // comparison. Each frame becomes one string, so the expected text shows in which frame
            // a hook ran and not just the order.
            frames.Add(string.Join(" ", journal.Where(entry => entry.StartsWith("late.", StringComparison.Ordinal))));
            journal.Clear();
        }

        // Take "enabled": from posted work, OnEnable, Start and Update all fall in the first
        // frame; from a frame step only OnEnable does, since that frame's start steps are already
        // over, and Start follows in the second.
        Assert.Equal(expected, string.Join(" | ", frames));
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var panel = scene.CreateObject("panel");
        Add(scene, "inside", journal, panel);
        panel.SetActive(false);
        scene.Begin();
        scene.Step(0.1f);
        // The object holding the behaviour is active itself; its inactive parent alone is enough
        // to hold back Awake.
        Assert.Empty(journal);

        panel.SetActive(true);
        scene.Step(0.1f);

        Assert.Equal(["inside.Awake", "inside.OnEnable", "inside.Start", "inside.Update"], journal);
    }

    [Fact]
    public void Destroying_is_deferred_to_the_end_of_the_frame_takes_the_children_and_is_safe_twice()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var parent = Add(scene, "parent", journal);
        Add(scene, "child", journal, parent.GameObject);
        scene.Begin();
        journal.Clear();
        parent.OnUpdate = () =>
        {
            scene.Destroy(parent.GameObject);
            scene.Destroy(parent.GameObject);
            // Reached after both Destroy calls within the same Update, so it shows that the object
            // can still be found until the frame ends.
            journal.Add("still here: " + (scene.Find("parent") != null));
        };

        scene.Step(0.1f);
        scene.Step(0.1f);

        // The child has no Update entry: it went down with its parent before its turn in that
        // frame came. The parent's closing hooks come before the child's, and each appears once
        // despite the second Destroy and the further step.
        Assert.Equal(["parent.Update", "still here: True", "parent.OnDisable", "parent.OnDestroy", "child.OnDisable", "child.OnDestroy"], journal);
        Assert.Null(scene.Find("parent"));
        Assert.Null(scene.Find("child"));
    }

    [Fact]
    public void Removing_a_behaviour_is_deferred_to_the_end_of_the_frame_leaves_its_object_and_is_safe_twice()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var recorder = Add(scene, "r", journal);
        // A second component on the same object, to show that only the recorder is taken off.
        var picture = recorder.GameObject.AddComponent(new Image());
        scene.Begin();
        journal.Clear();
        recorder.OnUpdate = () =>
        {
            scene.Destroy(recorder);
            scene.Destroy(recorder);
            journal.Add("still there: " + (recorder.GameObject.GetComponent<Recorder>() != null));
        };

        scene.Step(0.1f);
        scene.Step(0.1f);

        Assert.Equal(["r.Update", "still there: True", "r.OnDisable", "r.OnDestroy"], journal);
        Assert.Equal([picture], recorder.GameObject.Components);
        Assert.Same(recorder.GameObject, scene.Find("r"));
        // Inactive ones are included, so a recorder that was merely disabled and left behind would
        // be found too.
        Assert.Empty(scene.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Every_disable_follows_an_enable()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var recorder = Add(scene, "r", journal);
        // Disabled before play begins: Begin still calls Awake, but not OnEnable.
        recorder.Enabled = false;
        scene.Begin();
        recorder.Enabled = false;
        recorder.GameObject.SetActive(false);
        // Nothing is called here, since the object is inactive. OnEnable needs both the behaviour
        // enabled and its object active, so it comes with the next line.
        recorder.Enabled = true;
        recorder.GameObject.SetActive(true);
        recorder.GameObject.SetActive(false);
        scene.Destroy(recorder.GameObject);
        scene.Step(0.1f);

        // Deactivating the object has already brought OnDisable, so destroying it adds only
        // OnDestroy. Start is missing because the behaviour was no longer enabled when the step
        // ran.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy"], journal);
    }

    [Fact]
    public void Objects_of_a_type_are_found_in_creation_order_and_inactive_ones_only_when_asked()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var early = Add(scene, "early-type", journal, early: true);
        var plain = Add(scene, "plain", journal);
        var hidden = Add(scene, "hidden", journal);
        hidden.GameObject.SetActive(false);
        scene.Begin();

        // Asking for Recorder also returns the EarlyRecorder, so derived types count as matches.
        Assert.Equal([early, plain], scene.FindObjectsOfType<Recorder>());
        Assert.Equal([early, plain, hidden], scene.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Active_objects_are_found_by_name_in_tree_order_passing_over_inactive_ones_and_what_lies_under_them()
    {
        var scene = TestScenes.Empty();
        var first = scene.CreateObject("target");
        var panel = scene.CreateObject("panel");
        var inPanel = scene.CreateObject("target", panel);
        var hiddenPanel = scene.CreateObject("hidden panel");
        scene.CreateObject("target", hiddenPanel);
        var hidden = scene.CreateObject("target", panel);
        hiddenPanel.SetActive(false);
        hidden.SetActive(false);
        var hiddenRoot = scene.CreateObject("target");
        hiddenRoot.SetActive(false);

        // Three of the five targets drop out: one under the hidden panel, one inactive itself
        // inside an active panel, and one inactive root.
        Assert.Equal([first, inPanel], scene.FindActive("target"));
        Assert.Equal(5, scene.FindAll("target").Count);
    }

    [Theory]
    [InlineData("as built", true)]
    [InlineData("parent deactivated", false)]
    [InlineData("parent deactivated and activated again", true)]
    [InlineData("root deactivated", false)]
    [InlineData("child moved under an inactive object", false)]
    [InlineData("child moved from an inactive parent to an active one", true)]
    [InlineData("parent destroyed, before the frame ends", false)]
    [InlineData("parent destroyed, after the frame", false)]
    [InlineData("grandchild made under an inactive parent", false)]
    public void An_object_is_active_in_the_hierarchy_when_it_and_every_parent_are_active_and_not_destroyed(string change, bool grandchildActive)
    {
        var scene = TestScenes.Empty();
        var root = scene.CreateObject("root");
        var parent = scene.CreateObject("parent", root);
        var child = scene.CreateObject("child", parent);
        var grandchild = scene.CreateObject("grandchild", child);
        var aside = scene.CreateObject("aside");
        scene.Begin();

        switch (change)
        {
            case "parent deactivated": parent.SetActive(false); break;
            case "parent deactivated and activated again": parent.SetActive(false); parent.SetActive(true); break;
            case "root deactivated": root.SetActive(false); break;
            case "child moved under an inactive object": aside.SetActive(false); child.SetParent(aside); break;
            // The inactive parent no longer stands above the child after the move, so the child
            // and its grandchild count as active again.
            case "child moved from an inactive parent to an active one": parent.SetActive(false); child.SetParent(aside); break;
            // No step follows, so this checks that a destroyed object stops counting as active at
            // once, although its removal waits for the end of the frame.
            case "parent destroyed, before the frame ends": scene.Destroy(parent); break;
            case "parent destroyed, after the frame": scene.Destroy(parent); scene.Step(0.016f); break;
            case "grandchild made under an inactive parent":
                child.SetActive(false);
                // The variable now points to the new object, so the checks below apply to one that
                // never had an active parent.
                grandchild = scene.CreateObject("late grandchild", child);
                break;
        }

        Assert.Equal(grandchildActive, grandchild.ActiveInHierarchy);
        // Besides the grandchild, every node of the original tree or its replacement is compared
        // with a fresh walk up the parents, which catches a flag left out of date elsewhere.
        foreach (var node in new[] { root, parent, child, grandchild, aside }) Assert.Equal(ActiveAllTheWayUp(node), node.ActiveInHierarchy);
    }

    /// <summary>
    /// Works out the expected answer from each object's own flags, without reading
    /// ActiveInHierarchy, so that it can serve as an independent check.
    /// </summary>
    private static bool ActiveAllTheWayUp(GameObject node)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (!at.ActiveSelf || at.IsDestroyed) return false;
        }
        return true;
    }

    [Fact]
    public void Unloading_a_scene_disables_what_was_enabled_destroys_everything_and_stops_every_routine()
    {
        var scene = TestScenes.Empty();
        var journal = new List<string>();
        var root = Add(scene, "root", journal);
        Add(scene, "child", journal, root.GameObject);
        // Deactivated before Begin, so it is never woken and, on unloading, receives neither
        // OnDisable nor OnDestroy.
        Add(scene, "asleep", journal).GameObject.SetActive(false);
        scene.Begin();
        var ticks = 0;
        var routine = root.StartCoroutine(Tick());
        journal.Clear();

        scene.Unload();

        Assert.Equal(["root.OnDisable", "root.OnDestroy", "child.OnDisable", "child.OnDestroy"], journal);
        Assert.Empty(scene.Roots);
        Assert.False(routine.IsRunning);
        // No step is run in this test: the one tick comes from StartCoroutine running the routine
        // up to its first yield, and unloading must not advance it again.
        Assert.Equal(1, ticks);

        System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }
}
