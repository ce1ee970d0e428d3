using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// One detail of an item: its name, a description with placeholders ({0} the name, {1} the line's currency, {2} to
/// {6} the item's own details), its base cost or its maxed name.
/// </summary>
public class UpgradeDetails_Text : ItemLabel<BaseUpgrade>
{
    public UpgradeLabelType labelType;
    public BaseUpgrade? upgrade;

    protected override BaseUpgrade? Item
    {
        get => upgrade;
        set => upgrade = value;
    }

    protected override string MissingItemWarning => "UpgradeDetails_Text couldn't find a upgrade to get the text from";

    /// <summary>A producer's yield line also says when the producer stands still for want of oxygen.</summary>
    public override void PostInit()
    {
        base.PostInit();
        if (upgrade is AutoClicker producer) producer.OxygenSupplyChanged += UpdateText;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (upgrade is AutoClicker producer) producer.OxygenSupplyChanged -= UpdateText;
    }

    public override void UpdateText()
    {
        if (myText == null || upgrade == null) return;
        myText.Text = labelType switch
        {
            UpgradeLabelType.NAME => upgrade.upgradeName,
            UpgradeLabelType.DESCRIPTION => upgrade is AutoClicker { LacksOxygen: true } ? AutoClicker.OutOfOxygenText : Fill(upgrade.description),
            UpgradeLabelType.ALT_DESCRIPTION => Fill(upgrade.alternateDescriptionText),
            UpgradeLabelType.MIXED_DESCRIPTION => Fill(upgrade.Count <= 0 ? upgrade.description : upgrade.alternateDescriptionText),
            UpgradeLabelType.COST => upgrade.startingCount.ToString(CultureInfo.InvariantCulture),
            UpgradeLabelType.MAXED_NAME => upgrade.upgradeName + " (MAXED)",
            _ => myText.Text,
        };
    }

    private string Fill(string text)
    {
        var info = upgrade!.CustomInfo;
        var filled = text
            .Replace("{0}", upgrade.upgradeName)
            .Replace("{1}", GameRun.Of(Scene).Counter(upgrade.costClickName).ClickName);
        for (var i = 0; i < 5; i++) filled = filled.Replace("{" + (i + 2) + "}", i < info.Length ? info[i] : "");
        return filled;
    }
}
