/*
 * Writes the main counter's name into a label once, when Start runs PostInit; without a label it
 * logs a warning and never looks the counter up.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Shows the main counter's name on its own text label.</summary>
public class ClickLabel_Text : Behaviour
{
    public TextLabel? myText;

    protected override void Start() => PostInit();

    public virtual void PostInit()
    {
        // Replaces anything assigned to myText beforehand.
        myText = GetComponent<TextLabel>();
        if (myText == null)
        {
            Scene.Log.Warning($"'{Name}' has no text label to show the currency name on.");
            return;
        }
        myText.Text = ClickManager.In(GameRun.Of(Scene)).ClickName;
    }
}
