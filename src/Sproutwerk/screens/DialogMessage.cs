using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A dialog's own message line, under its card: a passing message or amount shown while the dialog is open (any
/// <see cref="ValuePopup"/> made inside the dialog lands here) stands there for <see cref="ShownSeconds"/> seconds
/// of the open dialog, readable and never over the title. A newer message takes the line over; closing the dialog
/// clears it.
/// </summary>
public class DialogMessage : Persistable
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
