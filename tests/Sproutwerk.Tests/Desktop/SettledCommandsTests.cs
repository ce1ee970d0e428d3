/*
 * Feeds SettledCommands one number a frame, telling how many of the first commands stayed
 * unchanged. Follow returns true in the frame in which the backdrop has to be made again, and
 * Count then tells how many commands it covers.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

public class SettledCommandsTests
{
    /// <summary>Follows frames of so many unchanged first commands; the frames after which the backdrop is made again.</summary>
    private static List<int> MadeAfter(SettledCommands settled, IEnumerable<int> frames)
    {
        var made = new List<int>();
        var frame = 0;
        foreach (var unchanged in frames)
        {
            // Frames count from 1, so a result equal to SettleFrames means the last frame of the
            // settling time.
            frame++;
            if (settled.Follow(unchanged)) made.Add(frame);
        }
        return made;
    }

    [Fact]
    public void First_commands_that_stay_the_same_for_a_second_become_the_backdrop_and_stay_it()
    {
        var settled = new SettledCommands();

        var made = MadeAfter(settled, Enumerable.Repeat(3, SettledCommands.SettleFrames * 3));

        Assert.Equal([SettledCommands.SettleFrames], made);
        Assert.Equal(3, settled.Count);
    }

    [Fact]
    public void A_change_among_the_backdrops_commands_makes_it_again_at_once_without_it()
    {
        var settled = new SettledCommands();
        MadeAfter(settled, Enumerable.Repeat(5, SettledCommands.SettleFrames));

        // Going from 5 to 2 unchanged means the third command, part of the backdrop, is different.
        // The backdrop shrinks to the first two without waiting.
        Assert.True(settled.Follow(2));
        Assert.Equal(2, settled.Count);
    }

    [Fact]
    public void A_frame_in_which_fewer_have_stayed_the_same_starts_the_count_of_frames_again()
    {
        var settled = new SettledCommands();
        // The single 0 is frame number SettleFrames and starts the count again, so a full settling
        // time has to follow it and ends at twice SettleFrames.
        var frames = Enumerable.Repeat(4, SettledCommands.SettleFrames - 1).Append(0).Concat(Enumerable.Repeat(4, SettledCommands.SettleFrames));

        var made = MadeAfter(settled, frames);

        Assert.Equal([2 * SettledCommands.SettleFrames], made);
        Assert.Equal(4, settled.Count);
    }
}
