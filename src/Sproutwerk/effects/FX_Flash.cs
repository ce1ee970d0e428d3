using System.Collections;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>
/// Flashes a component between its own colour and an "invisible" colour for a while, then restores it. Started
/// again while it flashes, it first gives the target its own colour back, so a quick second start never takes the
/// flash colour for the target's own.
/// </summary>
public class FX_Flash : FX_Base
{
    public Color invisibleColour;
    public float totalTime;
    public float invisibleTime;
    public float visibleTime;
    public Component? fadeTarget;
    public Color originalColor;

    private bool flashing;

    public override void DoEffect()
    {
        StopAllCoroutines();
        if (flashing) SetColorForComponent(fadeTarget, originalColor);
        SetOriginalColor(fadeTarget);
        StartCoroutine(Flash());
    }

    public virtual IEnumerator Flash()
    {
        flashing = true;
        var timer = 0f;
        var stateTimer = 0f;
        var visible = true;
        while (true)
        {
            if (visible && stateTimer > visibleTime)
            {
                SetColorForComponent(fadeTarget, invisibleColour);
                stateTimer = 0f;
                visible = false;
            }
            else if (!visible && stateTimer > invisibleTime)
            {
                SetColorForComponent(fadeTarget, originalColor);
                stateTimer = 0f;
                visible = true;
            }
            if (timer >= totalTime) break;
            timer += Time.DeltaTime;
            stateTimer += Time.DeltaTime;
            yield return null;
        }
        SetColorForComponent(fadeTarget, originalColor);
        flashing = false;
    }

    public virtual void SetOriginalColor(Component? component)
    {
        if (Colourables.TryGetColor(component, out var color)) originalColor = color;
        else WarnNotColourable(component);
    }

    public virtual void SetColorForComponent(Component? component, Color color)
    {
        if (!Colourables.TrySetColor(component, color)) WarnNotColourable(component);
    }

    private void WarnNotColourable(Component? component) =>
        Scene.Log.Warning("FX_Flash does not not know how to flash " + (component?.ToString() ?? "null"));
}
