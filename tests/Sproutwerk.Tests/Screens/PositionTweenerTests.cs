/*
 * Drives a PositionTweener on one bare object and checks where the object stands after a counted
 * number of frames. The host runs at 10 frames a second, so a frame is 0.1 s and the expected
 * positions can be worked out by hand. Callbacks made by Arrival write into the shared arrivals
 * list, which shows whether, how often and with what target and position a tween reported its end.
 */
using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

public class PositionTweenerTests : HeadlessSceneTest
{
    private readonly GameObject mover;
    private readonly PositionTweener tweener;
    private readonly List<string> arrivals = new();

    public PositionTweenerTests() : base(framesPerSecond: 10)
    {
        mover = host.Scene.CreateObject("Mover");
        tweener = mover.AddComponent<PositionTweener>();
    }

    /// <summary>
    /// The name given here marks which tween called back, so a replaced tween's callback can be
    /// told from its successor's.
    /// </summary>
    private Action<GameObject, Vector3> Arrival(string name) => (target, at) => arrivals.Add($"{name} {target.Name} {at}");

    [Fact]
    public void An_eased_tween_starts_where_the_target_stands_and_ends_exactly_at_the_destination()
    {
        var destination = new Vector3(10, 0, 0);
        tweener.TweenWithTime(TweenMode.LINEAR, mover, destination, 1f, Arrival("done"));
        Assert.True(tweener.Active);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        // Five frames are 0.5 s of a 1 s tween: half of 10 is 5. The callback must wait for the
        // other five.
        host.StepFrames(5);
        Assert.Equal(5f, mover.Transform.Position.X, 3);
        Assert.Empty(arrivals);

        host.StepFrames(5);
        Assert.Equal(destination, mover.Transform.Position);
        Assert.False(tweener.Active);
        Assert.Equal([$"done Mover {destination}"], arrivals);
    }

    [Fact]
    public void The_eased_curve_is_slow_at_both_ends()
    {
        tweener.TweenWithTime(TweenMode.EASE_IN_OUT, mover, new Vector3(0, 100, 0), 1f, null);
        host.StepFrames(1);
        // A tenth of the way in time: 0.1 × 0.1 × (3 − 0.2) of the distance.
        Assert.Equal(2.8f, mover.Transform.Position.Y, 3);
        // Five frames in all, the middle of the curve: 0.5 × 0.5 × (3 − 1) = 0.5 of 100.
        host.StepFrames(4);
        Assert.Equal(50f, mover.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_new_tween_replaces_the_running_one_from_where_the_target_stands_without_the_old_callback()
    {
        tweener.TweenWithTime(TweenMode.LINEAR, mover, new Vector3(10, 0, 0), 1f, Arrival("old"));
        host.StepFrames(5);

        tweener.TweenWithTime(TweenMode.LINEAR, mover, new Vector3(5, 10, 0), 0.5f, Arrival("new"));
        Assert.Equal(5f, mover.Transform.Position.X, 3);
        // Ten frames are twice the new tween's 0.5 s and also go past the moment the old one would
        // have ended, so a surviving old callback would show up in the list.
        host.StepFrames(10);

        Assert.Equal(new Vector3(5, 10, 0), mover.Transform.Position);
        Assert.Equal([$"new Mover {new Vector3(5, 10, 0)}"], arrivals);
    }

    /// <summary>
    /// Each case ends at (3, 4, 0), whatever the time or rate given with it: a snap ignores its 5
    /// s, and a time of zero or below leaves nothing to blend.
    /// </summary>
    public static TheoryData<string, Action<PositionTweener, GameObject, Action<GameObject, Vector3>>> InstantTweens => new()
    {
        { "snap by time", (t, m, c) => t.TweenWithTime(TweenMode.SNAP, m, new Vector3(3, 4, 0), 5f, c) },
        { "snap by rate", (t, m, c) => t.TweenWithRate(TweenMode.SNAP, m, new Vector3(3, 4, 0), 1f, c) },
        { "no time", (t, m, c) => t.TweenWithTime(TweenMode.LINEAR, m, new Vector3(3, 4, 0), 0f, c) },
        { "negative time", (t, m, c) => t.TweenWithTime(TweenMode.EASE_IN_OUT, m, new Vector3(3, 4, 0), -1f, c) },
    };

    [Theory]
    [MemberData(nameof(InstantTweens))]
    public void Some_tweens_arrive_and_call_back_within_the_call(string how, Action<PositionTweener, GameObject, Action<GameObject, Vector3>> start)
    {
        // No frame is stepped after this call, so the position and the single arrival can only
        // come from the call itself.
        start(tweener, mover, Arrival(how));

        Assert.Equal(new Vector3(3, 4, 0), mover.Transform.Position);
        Assert.Single(arrivals);
        Assert.False(tweener.Active);
    }

    [Fact]
    public void A_rate_tween_from_the_destination_itself_takes_no_time()
    {
        mover.Transform.Position = new Vector3(2, 2, 0);
        // Start and destination are the same point, so the computed time is 0 and the callback has
        // run before the call returns.
        tweener.TweenWithRate(TweenMode.LINEAR, mover, new Vector3(2, 2, 0), 4f, Arrival("here"));

        Assert.Equal((0f, 1), (tweener.time, arrivals.Count));
    }

    [Fact]
    public void A_rate_of_zero_never_arrives_until_stopped_and_stopping_does_not_call_back()
    {
        tweener.TweenWithRate(TweenMode.LINEAR, mover, new Vector3(10, 0, 0), 0f, Arrival("never"));
        // 300 frames without movement: the tween stays active and has to be ended by Stop.
        host.RunSeconds(30);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.True(tweener.Active);

        tweener.Stop();
        host.RunSeconds(1);

        Assert.False(tweener.Active);
        Assert.Empty(arrivals);
    }

    [Fact]
    public void A_mode_outside_the_list_is_logged_and_keeps_the_curve_chosen_before()
    {
        // No curve has been chosen on this tweener yet, so the call only logs and starts nothing.
        tweener.TweenWithTime((TweenMode)7, mover, new Vector3(1, 0, 0), 1f, Arrival("nothing to blend with"));
        Assert.True(host.Log.Contains(LogLevel.Info, "No tween function available for mode: 7"));
        Assert.False(tweener.Active);
        Assert.Empty(arrivals);

        // One frame of 0.1 s completes this tween, which leaves the linear curve chosen and the
        // mover at X = 1.
        tweener.TweenWithTime(TweenMode.LINEAR, mover, new Vector3(1, 0, 0), 0.1f, null);
        host.StepFrames(1);
        tweener.TweenWithTime((TweenMode)7, mover, new Vector3(11, 0, 0), 1f, Arrival("linear again"));
        // Half of the way from 1 to 11 is 6.
        host.StepFrames(5);

        Assert.Equal(6f, mover.Transform.Position.X, 3);
    }
}
