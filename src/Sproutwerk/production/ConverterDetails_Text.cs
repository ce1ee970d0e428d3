using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>One detail of a converter in a line of text ("{0}" where it goes), written again whenever it changes.</summary>
public class ConverterDetails_Text : Behaviour
{
    public ConverterLabelType labelType;
    public ClickConverter? converter;
    public TextLabel? myText;
    public string template = "{0}";

    protected override void Start() => PostInit();

    public virtual void PostInit()
    {
        myText = GetComponent<TextLabel>();
        converter ??= GameObject.GetComponentInParent<ClickConverter>();
        if (converter == null)
        {
            Scene.Log.Warning("ConverterDetails_Text couldn't find a converter to get the text from");
            return;
        }
        UpdateText();
    }

    protected override void Update()
    {
        if (myText != null && converter != null && myText.Text != Text()) UpdateText();
    }

    public virtual void UpdateText()
    {
        if (myText == null || converter == null) return;
        myText.Text = Text();
    }

    private string Text() => labelType switch
    {
        ConverterLabelType.COST_NAME => template.Replace("{0}", converter!.CostName),
        ConverterLabelType.COST_AMOUNT => template.Replace("{0}", NumberFormat.Full(converter!.CostAmount, GameRun.Of(Scene).Notation)),
        ConverterLabelType.REWARD_NAME => template.Replace("{0}", converter!.RewardName),
        ConverterLabelType.REWARD_AMOUNT => template.Replace("{0}", NumberFormat.Full(converter!.RewardAmount, GameRun.Of(Scene).Notation)),
        _ => myText!.Text,
    };
}
