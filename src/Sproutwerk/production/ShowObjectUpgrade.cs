namespace Sproutwerk;

/// <summary>An item whose buy does nothing of its own: its level, its save and its event are the whole point.</summary>
public class ShowObjectUpgrade : BaseUpgrade
{
    protected override void Awake() => Init();

    public override void DoBuy() { }
}
