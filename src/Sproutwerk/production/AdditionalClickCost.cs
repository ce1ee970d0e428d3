namespace Sproutwerk;

/// <summary>A further price of a multi-cost item in another currency, shown and never charged.</summary>
public class AdditionalClickCost(string clickName, int cost)
{
    private readonly string clickName = clickName;
    private readonly int cost = cost;

    public string ClickName => clickName;
    public int Cost => cost;
}
