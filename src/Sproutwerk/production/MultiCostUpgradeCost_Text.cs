using System.Globalization;

namespace Sproutwerk;

/// <summary>The price a multi-cost item lists for one currency (its own base cost when no currency is named).</summary>
public class MultiCostUpgradeCost_Text : ItemLabel<MultiClickUpgrade>
{
    public string clickName = "";
    public MultiClickUpgrade? upgrade;

    protected override MultiClickUpgrade? Item
    {
        get => upgrade;
        set => upgrade = value;
    }

    protected override string MissingItemWarning => "MultiCostUpgradeCost_Text couldn't find a MultiClickUpgrade to get the cost from";

    public override void UpdateText()
    {
        if (myText != null && upgrade != null) myText.Text = upgrade.GetCostForClickName(clickName).ToString(CultureInfo.InvariantCulture);
    }
}
