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

    /// <summary>What the text was last written from, and the text: it is made again only when either changed.</summary>
    private (ConverterLabelType Type, string Template, string CostName, int CostAmount, string RewardName, int RewardAmount, NumberNotation Notation) writtenFrom;
    private string? written;

    protected override void Update()
    {
        if (myText == null || converter == null) return;
        // The line is looked at every frame; its text is made (a string, a number written out) only when what it
        // says, or the label, changed since it was written.
        if (written != null && writtenFrom == Inputs() && myText.Text == written) return;
        if (myText.Text != Text()) UpdateText();
        else Remember();
    }

    public virtual void UpdateText()
    {
        if (myText == null || converter == null) return;
        myText.Text = Text();
        Remember();
    }

    private void Remember()
    {
        writtenFrom = Inputs();
        written = myText!.Text;
    }

    private (ConverterLabelType, string, string, int, string, int, NumberNotation) Inputs() =>
        (labelType, template, converter!.CostName, converter.CostAmount, converter.RewardName, converter.RewardAmount, GameRun.Of(Scene).Notation);

    private string Text() => labelType switch
    {
        ConverterLabelType.COST_NAME => template.Replace("{0}", converter!.CostName),
        ConverterLabelType.COST_AMOUNT => template.Replace("{0}", NumberFormat.Full(converter!.CostAmount, GameRun.Of(Scene).Notation)),
        ConverterLabelType.REWARD_NAME => template.Replace("{0}", converter!.RewardName),
        ConverterLabelType.REWARD_AMOUNT => template.Replace("{0}", NumberFormat.Full(converter!.RewardAmount, GameRun.Of(Scene).Notation)),
        _ => myText!.Text,
    };
}
