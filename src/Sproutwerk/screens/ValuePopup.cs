using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// A short-lived floating text in the world: an amount earned or a one-line message. It rises for half a second,
/// then fades out while still rising, and removes itself.
/// </summary>
public class ValuePopup : Persistable
{
    public WorldText? popupText;
    public Color textColor;
    public float disappearTimer;

    /// <summary>Copies the template at a world position under a parent and shows the text on it.</summary>
    public static ValuePopup Create(System.Numerics.Vector3 position, string clickAmount, Template pfClickPopup, GameObject parent)
    {
        var copy = pfClickPopup.Instantiate(parent.Scene, position, parent);
        var popup = copy.GetComponent<ValuePopup>() ?? throw new InvalidOperationException($"The popup template '{pfClickPopup.Name}' has no ValuePopup.");
        popup.Setup(clickAmount);
        return popup;
    }

    public void Setup(string clickAmount)
    {
        // A popup under a closed dialog has not woken yet: it finds its text here, so it shows when the dialog opens.
        popupText ??= GetComponent<WorldText>();
        if (popupText != null)
        {
            popupText.Text = clickAmount;
            textColor = popupText.Color;
        }
        disappearTimer = 0.5f;
    }

    protected override void Awake() => popupText = GetComponent<WorldText>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // With reduced motion the popup stands where it appeared and only fades.
        var speed = MotionChoice.OfRun.Reduced ? 0f : disappearTimer >= 0.3f ? 5f : disappearTimer >= 0.1f ? 2.5f : 5f / 3f;
        Transform.WorldPoint += new System.Numerics.Vector3(0f, speed * dt, 0f);
        disappearTimer -= dt;
        if (disappearTimer >= 0f) return;
        textColor = textColor with { A = textColor.A - 10f * dt };
        if (popupText != null) popupText.Color = textColor;
        if (textColor.A < 0f) Destroy(GameObject);
    }
}
