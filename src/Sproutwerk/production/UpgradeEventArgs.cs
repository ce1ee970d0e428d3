/// <summary>Announces a bought level: which item and its level after the buy.</summary>
public class UpgradeEventArgs(string upgradeName, long newCount) : EventArgs
{
    private readonly string upgradeName = upgradeName;
    private readonly long newCount = newCount;

    public string UpgradeName => upgradeName;
    public long NewCount => newCount;
}
