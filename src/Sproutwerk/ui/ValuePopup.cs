using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// A short-lived floating text in the world: an amount earned or a one-line message. It rises for half a second,
/// then fades out while still rising, and goes: put away to be shown again by a later popup of its template
/// (<see cref="SpentPopups"/>), or removed.
/// </summary>
public class ValuePopup : Persistable
{
    public WorldText? popupText;
    public Color textColor;
    public float disappearTimer;

    /// <summary>The template this popup is a copy of, which it is kept for once spent; none for a popup made otherwise.</summary>
    private Template? template;

    /// <summary>A popup shown again waits for the next frame to rise, as a new copy does.</summary>
    private int shownInFrame = -1;

    /// <summary>The label's colour when the text was set, given back to it when the popup is put away.</summary>
    private Color shownColor;

    /// <summary>
    /// Copies the template at a world position under a parent (or shows a spent copy of it again) with the text; in a
    /// dialog with a message line the text goes on that line instead, and no popup is made.
    /// </summary>
    public static ValuePopup? Create(System.Numerics.Vector3 position, string clickAmount, Template pfClickPopup, GameObject parent)
    {
        if (parent.GetComponentInParent<MessageLine>() is { } line)
        {
            line.Show(clickAmount);
            return null;
        }
        var run = GameRun.Of(parent.Scene);
        var popup = run.Shared<SpentPopups>().Reuse(pfClickPopup, position, parent);
        if (popup != null) popup.shownInFrame = parent.Scene.Time.FrameCount;
        else
        {
            var copy = pfClickPopup.Instantiate(parent.Scene, position, parent);
            popup = copy.GetComponent<ValuePopup>() ?? throw new InvalidOperationException($"The popup template '{pfClickPopup.Name}' has no ValuePopup.");
            popup.template = pfClickPopup;
        }
        popup.Setup(clickAmount);
        if (run.Shared<MotionChoice>().Reduced) PutAwayOthers(popup, parent);
        return popup;
    }

    /// <summary>
    /// With reduced motion popups stand where they appear, so a new one would print over the last: the others under
    /// the same parent go, and only the newest is read.
    /// </summary>
    private static void PutAwayOthers(ValuePopup newest, GameObject parent)
    {
        var others = parent.Children.Select(child => child.GetComponent<ValuePopup>()).Where(other => other != null && other != newest && other.GameObject.ActiveSelf).ToList();
        foreach (var other in others) other!.Go();
    }

    public void Setup(string clickAmount)
    {
        // A popup under a closed dialog has not woken yet: it finds its text here, so it shows when the dialog opens.
        popupText ??= GetComponent<WorldText>();
        if (popupText != null)
        {
            popupText.Text = clickAmount;
            textColor = popupText.Color;
            shownColor = textColor;
        }
        disappearTimer = 0.5f;
    }

    protected override void Awake() => popupText = GetComponent<WorldText>();

    protected override void Update()
    {
        if (Time.FrameCount == shownInFrame) return;
        var dt = Time.DeltaTime;
        // With reduced motion the popup stands where it appeared and only fades.
        var speed = Run.Shared<MotionChoice>().Reduced ? 0f : disappearTimer >= 0.3f ? 5f : disappearTimer >= 0.1f ? 2.5f : 5f / 3f;
        Transform.MoveInWorld(new System.Numerics.Vector3(0f, speed * dt, 0f));
        disappearTimer -= dt;
        if (disappearTimer >= 0f) return;
        textColor = textColor with { A = textColor.A - 10f * dt };
        if (popupText != null) popupText.Color = textColor;
        if (textColor.A < 0f) Go();
    }

    /// <summary>Puts the spent popup away with its label's colour as it was shown, or removes it.</summary>
    private void Go()
    {
        if (popupText != null) popupText.Color = shownColor;
        if (template == null || !Run.Shared<SpentPopups>().Keep(template, this)) Destroy(GameObject);
    }
}
