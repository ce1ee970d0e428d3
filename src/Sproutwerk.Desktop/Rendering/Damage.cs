namespace Sproutwerk.Desktop;

/// <summary>
/// The parts of the window to draw again in a frame: a few rectangles, all inside the window. Two changes become one
/// rectangle when they lie near one another and their union is not much larger than the two are (a cloud drifting
/// past the tree's crown is drawn again apart from it, not with the sky between them). Past
/// <see cref="MostRectangles"/>, the two whose union adds the fewest unchanged pixels become one.
/// </summary>
public sealed class Damage
{
    public const int MostRectangles = 8;

    /// <summary>Changes closer than this (pixels) may be drawn again as one rectangle.</summary>
    private const int MergeGap = 16;

    /// <summary>How much larger than the two changes together their union may be, to be drawn as one.</summary>
    private const float MergeWaste = 1.3f;

    private readonly List<PixelRect> rectangles = new();

    public PixelRect Window { get; set; }
    public IReadOnlyList<PixelRect> Rectangles => rectangles;
    public bool IsEmpty => rectangles.Count == 0;

    public void Add(PixelRect changed)
    {
        changed = changed.Intersect(Window);
        if (changed.IsEmpty) return;
        for (var i = 0; i < rectangles.Count;)
        {
            if (!ShouldMerge(rectangles[i], changed))
            {
                i++;
                continue;
            }
            changed = changed.Union(rectangles[i]);
            rectangles.RemoveAt(i);
            i = 0;
        }
        rectangles.Add(changed);
        if (rectangles.Count > MostRectangles) MergeCheapestPair();
    }

    /// <summary>Draws the two rectangles as one whose union adds the fewest unchanged pixels.</summary>
    private void MergeCheapestPair()
    {
        var (first, second, waste) = (0, 1, long.MaxValue);
        for (var i = 0; i < rectangles.Count; i++)
        {
            for (var j = i + 1; j < rectangles.Count; j++)
            {
                var added = AreaOf(rectangles[i].Union(rectangles[j])) - AreaOf(rectangles[i]) - AreaOf(rectangles[j]);
                if (added < waste) (first, second, waste) = (i, j, added);
            }
        }
        var merged = rectangles[first].Union(rectangles[second]);
        rectangles.RemoveAt(second);
        rectangles.RemoveAt(first);
        Add(merged);
    }

    private static bool ShouldMerge(PixelRect a, PixelRect b) =>
        a.IsNear(b, MergeGap) && (float)AreaOf(a.Union(b)) <= MergeWaste * (AreaOf(a) + AreaOf(b)) + MergeGap * MergeGap;

    private static long AreaOf(PixelRect rect) => (long)rect.Width * rect.Height;

    public void AddWindow()
    {
        rectangles.Clear();
        if (!Window.IsEmpty) rectangles.Add(Window);
    }

    public void Clear() => rectangles.Clear();
}
