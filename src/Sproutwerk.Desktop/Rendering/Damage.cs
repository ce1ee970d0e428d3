namespace Sproutwerk.Desktop;

/// <summary>
/// The parts of the window to draw again in a frame: a few rectangles, all inside the window. Two changes become one
/// rectangle when they lie near one another and their union is not much larger than the two are (a cloud drifting
/// past the tree's crown is drawn again apart from it, not with the sky between them). Past
/// <see cref="MostRectangles"/> they become one.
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
        if (rectangles.Count <= MostRectangles) return;
        var all = rectangles[0];
        foreach (var rectangle in rectangles) all = all.Union(rectangle);
        rectangles.Clear();
        rectangles.Add(all);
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
