/*
 * Start looks up the label and the counter once and writes the text; Update then rewrites it only
 * when the counter's increment differs from the one last written.
 */
using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A currency's per-tap increment in a sentence: {0} the increment, {1} the currency's name.</summary>
public class PerClick_Text : Behaviour
{
    public string clickName = "";
    public string textString = "{0}";
    public TextLabel? myText;

    private ClickManager? counter;
    private long shownIncrement = -1;

    protected override void Start() => PostInit();

    public virtual void PostInit()
    {
        myText = GetComponent<TextLabel>();
        // An empty name takes the run's ClickManager.In counter; any other is looked up by name.
        counter = clickName.Length == 0 ? ClickManager.In(GameRun.Of(Scene)) : GameRun.Of(Scene).Counter(clickName);
        UpdateText();
    }

    protected override void Update()
    {
        if (counter != null && counter.ClickIncrement != shownIncrement) UpdateText();
    }

    public virtual void UpdateText()
    {
        if (myText == null || counter == null) return;
        shownIncrement = counter.ClickIncrement;
        // "+{0} {1}" with increment 5 and name "Coins" gives "+5 Coins".
        myText.Text = textString.Replace("{0}", shownIncrement.ToString(CultureInfo.InvariantCulture)).Replace("{1}", counter.ClickName);
    }
}
