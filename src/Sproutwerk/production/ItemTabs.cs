using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Two tabs over the item lists: the chosen list is shown, the other hidden (its producers go on producing). The keys 1
/// and 2 choose a tab, Page Up and Page Down page through the shown list, and the wheel turned anywhere else on the
/// screen scrolls it (over the list, the list scrolls itself), while a pointer could reach the panel (no dialog, card
/// or video lies over it).
/// </summary>
public class ItemTabs : Behaviour
{
    public static readonly Color Chosen = Color.FromBytes(250, 247, 236);
    public static readonly Color NotChosen = Color.FromBytes(196, 214, 204);

    public List<CanvasGroup> lists = new();
    public List<Image> tabs = new();
    public int selected;

    /// <summary>How much of the list's window a page moves, so the row at the edge stays in sight.</summary>
    private const float PageShare = 0.85f;

    protected override void Start() => Select(selected);

    protected override void OnEnable()
    {
        Scene.Keyboard.UnhandledKey += Follow;
        Scene.Pointer.UnhandledScroll += Scroll;
    }

    protected override void OnDisable()
    {
        Scene.Keyboard.UnhandledKey -= Follow;
        Scene.Pointer.UnhandledScroll -= Scroll;
    }

    private void Scroll(PointerEventData pointer)
    {
        if (lists[selected].GetComponent<ScrollView>() is { } scroll && ReachableAt(scroll.ClipRect.Center)) scroll.OnScroll(pointer);
    }

    private void Follow(KeyInput input)
    {
        var page = input.Key switch { Key.PageDown => 1, Key.PageUp => -1, _ => 0 };
        var tab = input.Key == Key.None ? input.Character - '1' : -1;
        if ((page == 0 && (tab < 0 || tab >= lists.Count)) || lists[selected].GetComponent<ScrollView>() is not { } scroll || !ReachableAt(scroll.ClipRect.Center)) return;
        if (page != 0) scroll.Offset += page * scroll.WindowHeight * PageShare;
        else Select(tab);
    }

    /// <summary>Whether a pointer at the place would reach this panel, or something on it.</summary>
    private bool ReachableAt(System.Numerics.Vector2 place)
    {
        for (var hit = Scene.Pointer.HitTest(place); hit != null; hit = hit.Parent)
        {
            if (hit == GameObject) return true;
        }
        return false;
    }

    public void Select(int index)
    {
        selected = index;
        for (var i = 0; i < lists.Count; i++) lists[i].Visible = i == index;
        for (var i = 0; i < tabs.Count; i++) tabs[i].Color = i == index ? Chosen : NotChosen;
    }
}
