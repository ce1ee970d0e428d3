using System.Numerics;
using System.Runtime.InteropServices;

namespace Sproutwerk.Engine;

/// <summary>
/// The visuals that may take the pointer, kept in hit order (the top-most first) between hit tests, so that a hit
/// test goes down one list instead of walking the tree from the roots. The list holds the visuals of every active
/// object that holds one that takes the pointer; it is made again after anything that changes which objects those
/// are or their order: an object turned on or off, destroyed or moved in the tree, a visual that takes the pointer
/// added or removed, a canvas group or scroll view added or removed. What changes from frame to frame is looked at
/// on each hit test as the walk would: whether a visual is enabled, whether a canvas group shows, where a scroll
/// view's window lies and where each visual is. A placed picture or label on a canvas moves only with a change the
/// layout hears of (<see cref="LayoutChanges.Invalidate"/>) or in a layout pass: its rectangle is kept until the next of
/// those. The result is the walk's (<see cref="Visibility.TopMostAt"/>).
/// </summary>
internal sealed class PointerTargets
{
    /// <summary>
    /// A visual in hit order and the guard over it (an index into the guards; none when below no group or window);
    /// a placed graphic's rectangle as it was when the layout last changed (<see cref="KeptAt"/> the count of moves then).
    /// </summary>
    private struct Entry(Visual visual, GameObject node, int guard)
    {
        public readonly Visual Visual = visual;
        public readonly GameObject Node = node;
        public readonly int Guard = guard;
        public readonly bool Placed = visual is Graphic && node.Transform.Placement != null;
        public Rect Kept;
        public long KeptAt = -1;
    }

    /// <summary>
    /// A canvas group (it hides its object and everything below) or a scroll view's window (it clips what lies below
    /// its object), over the entries from the guard's first one up to <see cref="End"/>.
    /// </summary>
    private struct Guard
    {
        public CanvasGroup? Group;
        public ScrollView? Window;
        public int Parent;
        public int End;
    }

    private readonly Scene scene;
    private readonly List<Entry> entries = new();
    private readonly List<Guard> guards = new();
    // Each guard's clip and whether it passes, worked out at most once a hit test (the one whose number they carry).
    private Rect[] guardClips = [];
    private bool[] guardPasses = [];
    private int[] guardCheckedIn = [];
    private int hitTests;
    private int changes;
    private long moves;
    private int builtAt = -1;

    internal PointerTargets(Scene scene) => this.scene = scene;

    /// <summary>Something changed which objects hold a visual that takes the pointer, or their order.</summary>
    internal void Changed() => changes++;

    /// <summary>Something the layout reads changed, or the layout ran: a placed graphic may have moved.</summary>
    internal void Moved() => moves++;

    /// <summary>The object of the top-most visual that takes the pointer at a point.</summary>
    internal GameObject? TopMostAt(Vector2 point)
    {
        var screen = Visibility.ScreenClip(scene);
        if (!screen.Contains(point)) return null;
        if (builtAt != changes) Build();
        hitTests++;
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < all.Length;)
        {
            ref var entry = ref all[i];
            var clip = screen;
            if (entry.Guard >= 0)
            {
                if (!Passes(entry.Guard, screen, point))
                {
                    i = guards[entry.Guard].End;
                    continue;
                }
                clip = guardClips[entry.Guard];
            }
            if (Visibility.MayTakePointerAt(entry.Visual, clip, point) && Visibility.TakesPointerAt(RectOf(ref entry), clip, point)) return entry.Node;
            i++;
        }
        return null;
    }

    private Rect RectOf(ref Entry entry)
    {
        if (!entry.Placed) return entry.Visual.CanvasRect;
        if (entry.KeptAt != moves)
        {
            entry.Kept = entry.Visual.CanvasRect;
            entry.KeptAt = moves;
        }
        return entry.Kept;
    }

    /// <summary>Whether what a guard stands over can be hit at the point: every group over it shows, and the point lies in its clip.</summary>
    private bool Passes(int index, Rect screen, Vector2 point)
    {
        if (guardCheckedIn[index] == hitTests) return guardPasses[index];
        var guard = guards[index];
        var passes = guard.Parent < 0 || Passes(guard.Parent, screen, point);
        var clip = guard.Parent < 0 ? screen : guardClips[guard.Parent];
        if (passes && guard.Group is { Visible: false }) passes = false;
        if (passes && guard.Window is { } window)
        {
            clip = clip.Intersect(window.ClipRect);
            passes = clip.Contains(point);
        }
        guardClips[index] = clip;
        guardPasses[index] = passes;
        guardCheckedIn[index] = hitTests;
        return passes;
    }

    private void Build()
    {
        entries.Clear();
        guards.Clear();
        var roots = scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (MayHold(roots[i])) Add(roots[i], -1);
        }
        if (guardClips.Length < guards.Count)
        {
            guardClips = new Rect[guards.Count];
            guardPasses = new bool[guards.Count];
            guardCheckedIn = new int[guards.Count];
        }
        // No guard counts as looked at in a hit test to come.
        Array.Fill(guardCheckedIn, -1);
        hitTests = 0;
        builtAt = changes;
    }

    /// <summary>Active and holding a visual that takes the pointer: whether it shows is looked at in each hit test.</summary>
    private static bool MayHold(GameObject node) => node.PointerTargetsBelow > 0 && node.ActiveSelf && !node.IsDestroyed;

    /// <summary>An object's entries in hit order: its children's, the last child first, then its own visuals.</summary>
    private void Add(GameObject node, int guard)
    {
        var groupGuard = node.Group != null ? NewGuard(node.Group, null, guard) : -1;
        var own = groupGuard >= 0 ? groupGuard : guard;
        var children = node.ChildList;
        if (children.Count > 0 && node.PointerTargetsBelow > OwnPointerTargets(node))
        {
            var windowGuard = node.Window != null ? NewGuard(null, node.Window, own) : -1;
            var below = windowGuard >= 0 ? windowGuard : own;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (MayHold(children[i])) Add(children[i], below);
            }
            if (windowGuard >= 0) EndGuard(windowGuard);
        }
        if (node.Visuals is { } visuals)
        {
            for (var i = 0; i < visuals.Count; i++)
            {
                if (visuals[i].RaycastTarget) entries.Add(new Entry(visuals[i], node, own));
            }
        }
        if (groupGuard >= 0) EndGuard(groupGuard);
    }

    private int NewGuard(CanvasGroup? group, ScrollView? window, int parent)
    {
        guards.Add(new Guard { Group = group, Window = window, Parent = parent });
        return guards.Count - 1;
    }

    private void EndGuard(int index)
    {
        var guard = guards[index];
        guard.End = entries.Count;
        guards[index] = guard;
    }

    private static int OwnPointerTargets(GameObject node)
    {
        if (node.Visuals is not { } visuals) return 0;
        var count = 0;
        for (var i = 0; i < visuals.Count; i++)
        {
            if (visuals[i].RaycastTarget) count++;
        }
        return count;
    }
}
