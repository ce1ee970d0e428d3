/*
 * Supplies the colour part of the tween that EasedTweener runs: the base stores the destination,
 * has the start colour captured at the routine's first step, then asks for a blend each frame and
 * finally applies the exact destination. Reading and setting colours goes through Colourables.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Fades the colour of a colourable component to another colour over a time.</summary>
public class ColorTweener : EasedTweener<Component, Color32>
{
    public Color32 targetColor;

    private Color32 start;

    protected override Color32 Destination
    {
        get => targetColor;
        set => targetColor = value;
    }

    /// <summary>
    /// Only logs: no fade starts, a running one continues and the callback is not called.
    /// </summary>
    public override void TweenWithRate(TweenMode mode, Component target, Color32 destination, float rate, Action<Component, Color32>? callback) =>
        Scene.Log.Warning("ColorTweener does not support tween by rate");

    public virtual bool CanColorComponent(Component component) => Colourables.CanColor(component);

    public virtual void SetColorForComponent(Component component, Color32 color) => Colourables.TrySetColor(component, color.ToColor());

    /// <summary>The component's colour, or black with alpha 0 for a component without one.</summary>
    public virtual Color32 GetColorForComponent(Component component) =>
        Colourables.TryGetColor(component, out var color) ? Color32.From(color) : new Color32(0, 0, 0, 0);

    protected override void CaptureStart(Component target) => start = GetColorForComponent(target);

    /// <summary>
    /// Reads targetColor at each step, so changing it during a fade redirects the fade.
    /// </summary>
    protected override void Blend(Component target, float blend) =>
        SetColorForComponent(target, new Color32(Channel(start.R, targetColor.R, blend), Channel(start.G, targetColor.G, blend), Channel(start.B, targetColor.B, blend), Channel(start.A, targetColor.A, blend)));

    protected override void Apply(Component target, Color32 value) => SetColorForComponent(target, value);

    /// <summary>
    /// The cast drops the fraction: from 0 to 255 at blend 0.5 gives 127.
    /// </summary>
    private static byte Channel(byte from, byte to, float blend) => (byte)(from + (to - from) * blend);
}
