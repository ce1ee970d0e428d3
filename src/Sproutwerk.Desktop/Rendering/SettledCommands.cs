namespace Sproutwerk.Desktop;

/// <summary>
/// How many of a frame's first draw commands the backdrop holds: none at first; when one of those it holds changes,
/// only those before it; and when more of the first commands have stayed the same for <see cref="SettleFrames"/>
/// frames running, all of those.
/// </summary>
public sealed class SettledCommands
{
    public const int SettleFrames = 60;

    private int settling;

    public int Count { get; private set; }

    /// <summary>
    /// Follows a frame, given how many of its first commands paint what they painted in the last one (none when the
    /// whole window is drawn anew); true when the backdrop must be made again, with <see cref="Count"/> commands.
    /// </summary>
    public bool Follow(int unchangedLeading)
    {
        if (unchangedLeading < Count)
        {
            Settle(unchangedLeading);
            return true;
        }
        settling = unchangedLeading > Count ? settling + 1 : 0;
        if (settling < SettleFrames) return false;
        Settle(unchangedLeading);
        return true;
    }

    private void Settle(int count)
    {
        Count = count;
        settling = 0;
    }
}
