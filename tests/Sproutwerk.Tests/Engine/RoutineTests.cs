/*
 * Checks when a coroutine takes its steps and what ends it. NewScene gives a begun scene with one
 * owner, the tests start iterators on that owner, and each Scene.Step moves them on. The iterators
 * write to a journal list, so the order and the number of steps taken can be compared.
 */
using System.Collections;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class RoutineTests
{
    public sealed class Host : Behaviour;

    private static (Scene Scene, Host Owner) NewScene()
    {
        var scene = TestScenes.Empty();
        var owner = scene.CreateObject("owner").AddComponent<Host>();
        scene.Begin();
        return (scene, owner);
    }

    private static IEnumerator Steps(List<string> journal, float wait)
    {
        journal.Add("first");
        yield return null;
        journal.Add("second");
        yield return new WaitForSeconds(wait);
        journal.Add("after wait");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_then_one_frame_then_game_seconds()
    {
        var (scene, owner) = NewScene();
        var journal = new List<string>();

        owner.StartCoroutine(Steps(journal, 1f));
        Assert.Equal(["first"], journal);

        // This frame resumes after the null and reaches the wait, whose second starts counting
        // with the next frame: 0.5 + 0.25 = 0.75 is too little, and another 0.25 makes it exactly
        // 1.
        scene.Step(0.25f);
        Assert.Equal(["first", "second"], journal);

        scene.Step(0.5f);
        scene.Step(0.25f);
        Assert.Equal(["first", "second"], journal);

        scene.Step(0.25f);
        Assert.Equal(["first", "second", "after wait"], journal);
    }

    public static TheoryData<string, Action<Scene, Host>> Stoppers => new()
    {
        { "destroyed", (scene, owner) => scene.Destroy(owner.GameObject) },
        { "deactivated", (_, owner) => owner.GameObject.SetActive(false) },
        { "disabled", (_, owner) => owner.Enabled = false },
        { "stopped", (_, owner) => owner.StopAllCoroutines() },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_stops_with_its_owner(string how, Action<Scene, Host> stop)
    {
        var (scene, owner) = NewScene();
        var journal = new List<string>();
        owner.StartCoroutine(Steps(journal, 0f));

        stop(scene, owner);
        scene.Step(0.1f);
        // Switching the owner back on must not revive the routine: it was ended, not paused. A
        // destroyed owner has nothing to switch on.
        if (how != "destroyed")
        {
            owner.GameObject.SetActive(true);
            owner.Enabled = true;
        }
        scene.Step(0.1f);

        Assert.Equal(["first"], journal);
    }

    [Fact]
    public void Routines_step_in_the_order_they_were_started_and_one_stopped_or_finished_takes_no_further_step()
    {
        var (scene, owner) = NewScene();
        var journal = new List<string>();
        // Declared before the routines start because Stopping captures it. Stopping reads it only
        // in the second frame, long after the assignment below.
        Routine? stopped = null;
        owner.StartCoroutine(Counting("a", 3));
        owner.StartCoroutine(Stopping());
        owner.StartCoroutine(Counting("b", 1));
        stopped = owner.StartCoroutine(Counting("c", 3));

        // Frame 1 gives a1, b1 and c1, and b ends there. In frame 2 a writes a2, then Stopping,
        // started before c, stops c before it can write c2. Frame 3 gives a3, and frame 4 must add
        // nothing.
        for (var frame = 0; frame < 4; frame++) scene.Step(0.1f);

        Assert.Equal(["a1", "b1", "c1", "a2", "a3"], journal);
        Assert.False(stopped.IsRunning);

        IEnumerator Counting(string name, int steps)
        {
            // Step 0 runs inside the start call and writes nothing, so the number written equals
            // the frame in which it is written.
            for (var step = 0; step <= steps; step++)
            {
                if (step > 0) journal.Add(name + step);
                if (step < steps) yield return null;
            }
        }

        IEnumerator Stopping()
        {
            yield return null;
            yield return null;
            owner.StopCoroutine(stopped!);
        }
    }
}
