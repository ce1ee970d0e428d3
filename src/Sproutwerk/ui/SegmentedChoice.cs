using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A row of segments of which one is chosen: the chosen one is green with white text, the others light with dark
/// text, so the choice shows by more than its colour alone. A tap on a segment chooses it.
/// </summary>
public class SegmentedChoice : Behaviour
{
    public static readonly Color ChosenPlate = Palette.Confirm;
    public static readonly Color OtherPlate = Color.FromBytes(226, 232, 226);

    public List<Image> plates = new();
    public List<TextLabel> labels = new();
    public int selected = -1;

    /// <summary>Raised with the segment's index when the player chooses one.</summary>
    public event Action<int>? Chose;

    /// <summary>Shows a segment as chosen, without raising <see cref="Chose"/>.</summary>
    public void Show(int index)
    {
        selected = index;
        for (var i = 0; i < plates.Count; i++) plates[i].Color = i == index ? ChosenPlate : OtherPlate;
        for (var i = 0; i < labels.Count; i++)
        {
            labels[i].Color = i == index ? Color.White : Palette.CardText;
            labels[i].Weight = i == index ? FontWeight.Bold : FontWeight.Regular;
        }
    }

    public void Choose(int index)
    {
        Show(index);
        Chose?.Invoke(index);
    }
}
