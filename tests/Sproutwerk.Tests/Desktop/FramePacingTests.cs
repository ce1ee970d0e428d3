/*
 * Drives FramePacing with made-up times in seconds, so no test sleeps or reads a real clock. A
 * test passes the current time to WaitBeforeShowing and counts the returned wait as time gone by,
 * as a window loop would. The same call settles StepSeconds, so the step is read after it. Shows
 * is tried apart from the waiting: it decides whether a frame's picture is put on the screen at
 * all.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

public class FramePacingTests
{
    /// <summary>
    /// Runs the window loop's frames on a made-up clock: each frame's work takes its time, then the loop waits as the
    /// pacing says and looks at the window's events. The times at which it looked.
    /// </summary>
    private static List<double> EventLooks(FramePacing pacing, IEnumerable<double> workSeconds, double start = 0)
    {
        var now = start;
        var looks = new List<double>();
        foreach (var work in workSeconds)
        {
            now += work;
            // The wait counts as slept to the dot. The pacing remembers its schedule between
            // calls, so a run must keep to one instance.
            now += pacing.WaitBeforeShowing(now).TotalSeconds;
            looks.Add(now);
        }
        return looks;
    }

    public static TheoryData<string, int, double[]> Loops => new()
    {
        { "light frames", 60, Enumerable.Repeat(0.002, 120).ToArray() },
        { "frames that take the whole frame", 60, Enumerable.Repeat(1.0 / 60, 60).ToArray() },
        { "late frames", 60, Enumerable.Repeat(0.03, 30).ToArray() },
        { "a stall between light frames", 60, [0.002, 0.002, 0.5, 0.002, 0.002, 0.002] },
        { "no work at all", 60, Enumerable.Repeat(0.0, 100).ToArray() },
        { "thirty frames a second", 30, Enumerable.Repeat(0.004, 60).ToArray() },
        { "a fast monitor", 144, Enumerable.Repeat(0.001, 300).ToArray() },
    };

    /// <summary>
    /// Nothing wakes a waiting window when input comes, so input is answered within a frame only if the loop never
    /// waits longer than a frame between two looks at the events, however long its frames take.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Input_waits_for_no_more_than_one_frame_between_two_looks_at_the_events(string loop, int framesPerSecond, double[] work)
    {
        var frame = 1.0 / framesPerSecond;
        var looks = EventLooks(new FramePacing(framesPerSecond, 0), work);

        var lookedAt = 0.0;
        for (var i = 0; i < looks.Count; i++)
        {
            // What is left of the time between two looks once the work is taken off is the wait: 2
            // ms of work at 60 frames a second leaves about 14.7 ms.
            var waited = looks[i] - lookedAt - work[i];
            // The small tolerance takes up the rounding of many added doubles.
            Assert.True(waited >= -1e-9 && waited <= frame + 1e-9, $"{loop}: frame {i} waited {waited * 1000:F2} ms");
            lookedAt = looks[i];
        }
    }

    [Fact]
    public void Light_frames_come_at_the_frame_rate_without_drifting()
    {
        var looks = EventLooks(new FramePacing(60, 10), Enumerable.Repeat(0.003, 600), start: 10);

        // 600 frames of 1/60 s make 10 s, so the last look falls at 20. An error in the single
        // waits would have added up 600 times by then.
        Assert.Equal(10 + 600 / 60.0, looks[^1], 6);
    }

    [Fact]
    public void A_late_frame_is_not_made_up_for_by_hurrying_the_next_ones()
    {
        var pacing = new FramePacing(60, 0);

        var looks = EventLooks(pacing, [0.001, 0.2, 0.001, 0.001]);

        Assert.Equal(1.0 / 60, looks[0], 6);
        Assert.Equal(looks[0] + 0.2, looks[1], 6);
        // The looks fall at about 0.017, 0.217, 0.233 and 0.25 s. The schedule starts again from
        // the late frame; kept to the old one, the next frames would already be overdue and follow
        // without a wait.
        Assert.Equal(looks[1] + 1.0 / 60, looks[2], 6);
        Assert.Equal(looks[2] + 1.0 / 60, looks[3], 6);
    }

    [Fact]
    public void A_lower_rate_spaces_the_frames_by_its_own_frame_and_a_higher_one_at_once_by_its_own()
    {
        var pacing = new FramePacing(30, 0);
        Assert.Equal(TimeSpan.FromSeconds(1.0 / 30), pacing.WaitBeforeShowing(0));

        pacing.SetRate(60);

        // The first frame was due at 1/30 s, so this asks at that very moment and the whole wait
        // is one frame of the new rate.
        Assert.Equal(1.0 / 60, pacing.WaitBeforeShowing(1.0 / 30).TotalSeconds, 6);
    }

    [Fact]
    public void The_game_steps_a_frame_when_the_frame_was_on_time_and_as_long_as_it_took_when_it_ran_late()
    {
        var pacing = new FramePacing(60, 0);
        // Before the first wait there is nothing to measure, so the step is one frame.
        var steps = new List<float> { pacing.StepSeconds };
        // Each pair is a frame's start and its work. The second ends at 0.0328 s, just before it
        // is due at 0.0333; the third ends at 0.0833 instead of 0.05, so its step is the 0.05 s it
        // took.
        foreach (var (start, work) in new[] { (0.0, 0.004), (1.0 / 60, 0.0161), (2.0 / 60, 0.05), (2.0 / 60 + 0.05, 0.001) })
        {
            pacing.WaitBeforeShowing(start + work);
            steps.Add(pacing.StepSeconds);
        }

        Assert.Equal([1f / 60, 1f / 60, 1f / 60, 0.05f, 1f / 60], steps, (a, b) => Math.Abs(a - b) < 1e-6);
    }

    [Fact]
    public void After_a_pause_the_next_frame_steps_a_frame_and_is_shown_without_waiting_then_the_frames_come_at_the_rate_again()
    {
        var pacing = new FramePacing(60, 0);
        // Leaves a schedule that stands at about 0.033 s, which Resume must drop; otherwise the
        // pause of nearly 7 s would count as a late frame.
        EventLooks(pacing, [0.001, 0.001]);

        pacing.Resume(7);

        Assert.Equal(1f / 60, pacing.StepSeconds, 6);
        var looks = EventLooks(pacing, [0.004, 0.002, 0.002], start: 7);
        Assert.Equal([7.004, 7.004 + 1.0 / 60, 7.004 + 2.0 / 60], looks, (a, b) => Math.Abs(a - b) < 1e-6);
    }

    [Fact]
    public void A_clock_that_goes_back_waits_one_frame_at_most_and_steps_no_time()
    {
        var pacing = new FramePacing(60, 5);
        pacing.WaitBeforeShowing(5);

        // The next frame is due a little after 5 s, so by plain subtraction the wait would be over
        // 4 s and the step negative; both are held within bounds.
        Assert.True(pacing.WaitBeforeShowing(1) <= TimeSpan.FromSeconds(1.0 / 60));
        Assert.Equal(0f, pacing.StepSeconds);
    }

    [Fact]
    public void A_frame_is_shown_when_its_picture_changed_and_else_only_once_the_kept_one_is_a_while_old()
    {
        // 1/64 is exact in binary, so 64 frames make exactly one second and no rounding moves the
        // refresh to a neighbouring frame.
        var pacing = new FramePacing(64, 0);
        var frame = 1.0 / 64;
        pacing.Shows(pictureChanged: true, 0);

        // Shows remembers when it last said yes, so it must be asked once for each frame and in
        // order; ToList does that here.
        var shown = Enumerable.Range(1, 150).Where(i => pacing.Shows(pictureChanged: i is 3 or 4, i * frame)).ToList();

        // The refresh comes a second after the last frame shown (frame 4), then a second after that.
        Assert.Equal([3, 4, 68, 132], shown);
    }

    [Fact]
    public void After_a_pause_or_a_change_of_focus_the_next_frame_is_shown_once_though_nothing_changed()
    {
        var pacing = new FramePacing(60, 0);
        Assert.True(pacing.Shows(false, 0), "the first frame");
        Assert.False(pacing.Shows(false, 0.02));

        pacing.Resume(0.5);
        Assert.True(pacing.Shows(false, 0.52));
        Assert.False(pacing.Shows(false, 0.54));

        pacing.ShowNext();
        Assert.True(pacing.Shows(false, 0.56));
        Assert.False(pacing.Shows(false, 0.58));
    }
}
