namespace Sproutwerk;

/// <summary>Announces currency produced by an item: which counter and how much.</summary>
public class ClickEventArgs(string clickName, long clickAmount) : EventArgs
{
    private readonly string clickName = clickName;
    private readonly long clickAmount = clickAmount;

    public string ClickName => clickName;
    public long ClickAmount => clickAmount;
}
