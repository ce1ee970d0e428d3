namespace Sproutwerk.Desktop;

/// <summary>
/// What changed between the draw commands of the last frame and this one, as damage. A command that paints other
/// pixels than before damages where it was and where it is; one that came or went damages where it is or was. When the
/// commands that stayed are drawn in another order (a dialog brought to the front), the whole window is damaged.
/// Everywhere else the same commands paint the same pixels in the same order, so the last picture still holds there.
/// </summary>
public sealed class FrameDiff
{
    private readonly Dictionary<DrawKey, int> previousIndex = new();
    private bool[] matched = [];

    public void Compare(List<DrawCommand> previous, List<DrawCommand> current, Damage damage)
    {
        if (SameThingsInOrder(previous, current))
        {
            for (var i = 0; i < current.Count; i++) CompareOne(previous[i], current[i], damage);
            return;
        }
        previousIndex.Clear();
        for (var i = 0; i < previous.Count; i++) previousIndex[previous[i].Key] = i;
        if (matched.Length < previous.Count) matched = new bool[previous.Count * 2];
        Array.Clear(matched, 0, previous.Count);
        var lastMatched = -1;
        foreach (var command in current)
        {
            if (!previousIndex.TryGetValue(command.Key, out var was))
            {
                damage.Add(command.Bounds);
                continue;
            }
            if (was < lastMatched)
            {
                damage.AddWindow();
                return;
            }
            lastMatched = was;
            matched[was] = true;
            CompareOne(previous[was], command, damage);
        }
        for (var i = 0; i < previous.Count; i++)
        {
            if (!matched[i]) damage.Add(previous[i].Bounds);
        }
    }

    /// <summary>How many of the frame's first commands paint what the last frame's first commands painted.</summary>
    public static int UnchangedLeading(List<DrawCommand> previous, List<DrawCommand> current)
    {
        var count = 0;
        while (count < previous.Count && count < current.Count && previous[count].Key == current[count].Key && current[count].SamePixelsAs(previous[count])) count++;
        return count;
    }

    private static bool SameThingsInOrder(List<DrawCommand> previous, List<DrawCommand> current)
    {
        if (previous.Count != current.Count) return false;
        for (var i = 0; i < current.Count; i++)
        {
            if (previous[i].Key != current[i].Key) return false;
        }
        return true;
    }

    private static void CompareOne(in DrawCommand was, in DrawCommand now, Damage damage)
    {
        if (now.SamePixelsAs(was)) return;
        damage.Add(was.Bounds);
        damage.Add(now.Bounds);
    }
}
