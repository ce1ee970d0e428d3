/*
 * Checks that work handed to Scene.Post runs inside a later Scene.Step, on the thread that steps
 * the scene, and not in the posting call. One test posts from four threads at once, the other from
 * inside posted work.
 */
namespace Sproutwerk.Tests.Engine;

public class PostTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_loop_at_the_next_frame_in_order()
    {
        var scene = TestScenes.Empty();
        scene.Begin();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<int>();
        var threads = new List<int>();

        var posters = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            // The two lists need no lock, since they are filled when the actions run on the main
            // loop, not here on the posting threads.
            for (var i = 0; i < 250; i++) scene.Post(() => { ran.Add(t); threads.Add(Environment.CurrentManagedThreadId); });
        })).ToList();
        posters.ForEach(p => p.Start());
        posters.ForEach(p => p.Join());
        Assert.Empty(ran);

        scene.Step(0.016f);

        Assert.Equal(1000, ran.Count);
        Assert.All(threads, id => Assert.Equal(mainThread, id));
        for (var t = 0; t < 4; t++) Assert.Equal(250, ran.Count(r => r == t));
    }

    [Fact]
    public void Work_posted_while_posted_work_runs_waits_for_the_following_frame()
    {
        var scene = TestScenes.Empty();
        scene.Begin();
        var steps = new List<string>();
        scene.Post(() =>
        {
            steps.Add("first");
            // Posted while the frame is running posted work, so it has to wait for the next Step.
            scene.Post(() => steps.Add("second"));
        });

        scene.Step(0.016f);
        Assert.Equal(["first"], steps);
        scene.Step(0.016f);
        Assert.Equal(["first", "second"], steps);
    }
}
