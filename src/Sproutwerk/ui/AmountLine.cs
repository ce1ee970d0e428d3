using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A fixed line of text with one amount in it ("uses {0} O2 a level every 2 s"), written in the player's notation
/// and again whenever the notation changes.
/// </summary>
public class AmountLine : Behaviour
{
    public string template = "{0}";
    public long amount;

    private TextLabel? label;

    protected override void Awake()
    {
        label = GetComponent<TextLabel>();
        GameRun.Of(Scene).Shared<NotationChoice>().Changed += Write;
        Write();
    }

    protected override void OnDestroy() => GameRun.Of(Scene).Shared<NotationChoice>().Changed -= Write;

    private void Write()
    {
        if (label != null) label.Text = template.Replace("{0}", NumberFormat.Full(amount, GameRun.Of(Scene).Notation));
    }
}
