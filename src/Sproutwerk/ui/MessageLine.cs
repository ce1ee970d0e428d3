using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A line of its own for passing messages, on a dialog (under its card) or under the menu row: any
/// <see cref="ValuePopup"/> made inside what carries the line lands here and stands for <see cref="ShownSeconds"/>
/// seconds of it being shown, readable and never over a title. A newer message takes the line over; closing a
/// dialog clears its line.
/// </summary>
public class MessageLine : Persistable
{
    public const float ShownSeconds = 3f;

    public GameObject? line;
    public TextLabel? text;

    private float shownUntil;
    private bool waitingToStart;

    public string Shown => line != null && line.ActiveSelf ? text?.Text ?? "" : "";

    public void Show(string message)
    {
        if (text != null) text.Text = message;
        line?.SetActive(true);
        // The time runs from the first frame the dialog is open, so a message written while it was closed is read.
        waitingToStart = true;
    }

    protected override void Update()
    {
        if (line == null || !line.ActiveSelf) return;
        if (waitingToStart)
        {
            waitingToStart = false;
            shownUntil = Time.Time + ShownSeconds;
        }
        else if (Time.Time >= shownUntil) line.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!waitingToStart) line?.SetActive(false);
    }
}
