namespace Sproutwerk.Desktop;

/// <summary>
/// The parts of the window to draw again in a frame: a few rectangles, each the union of changes that lie near one
/// another, all inside the window. Past <see cref="MostRectangles"/> they become one.
/// </summary>
public sealed class Damage
{
    public const int MostRectangles = 8;

    /// <summary>Changes closer than this (pixels) are drawn again as one rectangle.</summary>
    private const int MergeGap = 16;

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
            if (!rectangles[i].IsNear(changed, MergeGap))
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

    public void AddWindow()
    {
        rectangles.Clear();
        if (!Window.IsEmpty) rectangles.Add(Window);
    }

    public void Clear() => rectangles.Clear();
}
