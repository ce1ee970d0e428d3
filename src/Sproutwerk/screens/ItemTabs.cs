using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Two tabs over the item lists: the chosen list is shown, the other hidden (its producers go on producing).</summary>
public class ItemTabs : Behaviour
{
    public static readonly Color Chosen = Color.FromBytes(250, 247, 236);
    public static readonly Color NotChosen = Color.FromBytes(196, 214, 204);

    public List<CanvasGroup> lists = new();
    public List<Image> tabs = new();
    public int selected;

    protected override void Start() => Select(selected);

    public void Select(int index)
    {
        selected = index;
        for (var i = 0; i < lists.Count; i++) lists[i].Visible = i == index;
        for (var i = 0; i < tabs.Count; i++) tabs[i].Color = i == index ? Chosen : NotChosen;
    }
}
