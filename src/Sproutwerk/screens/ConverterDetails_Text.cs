/*
 * Fills a label on its own object with one converter property picked by labelType; Start runs
 * PostInit, which finds label and converter before UpdateText writes.
 */
using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>One detail of a converter, written once at start.</summary>
public class ConverterDetails_Text : Behaviour
{
    public ConverterLabelType labelType;
    public ClickConverter? converter;
    public TextLabel? myText;

    protected override void Start() => PostInit();

    public virtual void PostInit()
    {
        myText = GetComponent<TextLabel>();
        // A converter assigned beforehand wins; the search through the parents runs only when none
        // is set.
        converter ??= GameObject.GetComponentInParent<ClickConverter>();
        if (converter == null)
        {
            GameRuntime.Log.Warning("ConverterDetails_Text couldn't find a converter to get the text from");
            return;
        }
        UpdateText();
    }

    /// <summary>
    /// Copies the converter's current values, so a later change to them shows only after another
    /// call.
    /// </summary>
    public virtual void UpdateText()
    {
        if (myText == null || converter == null) return;
        // A label type outside these four leaves the text as it stands.
        myText.Text = labelType switch
        {
            ConverterLabelType.COST_NAME => converter.CostName,
            ConverterLabelType.COST_AMOUNT => converter.CostAmount.ToString(CultureInfo.InvariantCulture),
            ConverterLabelType.REWARD_NAME => converter.RewardName,
            ConverterLabelType.REWARD_AMOUNT => converter.RewardAmount.ToString(CultureInfo.InvariantCulture),
            _ => myText.Text,
        };
    }
}
