/*
 * Pays the counter's increment per tap and then ignores taps until coolDownTimer, lowered each
 * frame by Update, has run out. Both overrides skip the base versions, so these taps neither count
 * towards the bird nor show a popup.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>A tap target that pays the counter's per-tap increment, then waits out a cooldown shown on an image.</summary>
public class CooldownClicker : Clicker
{
    public float coolDownTime;
    public float coolDownTimer;
    public Image? image;

    /// <summary>
    /// Runs from 0 just after a tap towards 1 when ready: 1 second left of 4 gives 0.75.
    /// </summary>
    public float CoolDownPercentage => 1f - coolDownTimer / coolDownTime;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        if (image == null)
        {
            Scene.Log.Warning("CooldownClicker has no image assigned.");
            return;
        }
        image.FillAmount = CoolDownPercentage;
    }

    protected override void Update()
    {
        if (coolDownTimer <= 0f) return;
        coolDownTimer -= Time.DeltaTime;
        if (image != null) image.FillAmount = CoolDownPercentage;
    }

    public override void Click()
    {
        if (coolDownTimer > 0f) return;
        var counter = Run.Counter(clickName);
        counter.AddClicks(counter.ClickIncrement, true);
        coolDownTimer = coolDownTime;
    }
}
