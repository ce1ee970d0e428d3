using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>
/// A slim bar along a scroll view's right edge that shows where the visible window lies in the whole list: its
/// length is the window's share of the content and its place how far the list is scrolled. It shows clearly while
/// the list moves and when the list comes into view, and fades to a faint bar once the list rests. It sits on a
/// placed child of the scroll view with an <see cref="Image"/> (which should take no pointer), and is hidden while
/// the whole list fits the window.
/// </summary>
public sealed class ScrollIndicator : Behaviour
{
    public ScrollView? Scroll { get; set; }

    public Color MovingColor { get; set; } = new(1f, 1f, 1f, 0.8f);
    public Color RestingColor { get; set; } = new(1f, 1f, 1f, 0.25f);

    /// <summary>The bar's width, and its distance from the window's right edge, top and bottom, in canvas units.</summary>
    public float Width { get; set; } = 6f;
    public float Inset { get; set; } = 4f;

    /// <summary>The shortest the bar gets, however long the list, so that it stays easy to see.</summary>
    public float MinimumLength { get; set; } = 40f;

    /// <summary>Seconds the list rests before the bar fades, and how long the fade takes.</summary>
    public float RestDelay { get; set; } = 0.8f;
    public float FadeSeconds { get; set; } = 0.6f;

    private Image? bar;
    private float shownOffset = float.NaN;
    private float restingFor;
    private bool wasInView;

    protected internal override void Start()
    {
        bar = GameObject.GetComponent<Image>();
        if (Transform.Placement is { } placement)
        {
            placement.AnchorMin = new Vector2(1f, 0f);
            placement.AnchorMax = new Vector2(1f, 0f);
            placement.Pivot = new Vector2(1f, 0f);
        }
    }

    protected internal override void Update()
    {
        if (bar == null || Scroll?.Content == null || Scroll.Transform.Placement is not { } window || Transform.Placement is not { } placement) return;
        var height = window.Rect.Height;
        var track = height - 2f * Inset;
        bar.Enabled = Scroll.MaxOffset > 0f && track > 0f;
        if (!bar.Enabled) return;

        var length = Math.Clamp(track * height / Scroll.Content.Size.Y, MathF.Min(MinimumLength, track), track);
        var offset = Scroll.Offset;
        placement.AnchoredPosition = new Vector2(-Inset, Inset + (track - length) * offset / Scroll.MaxOffset);
        placement.Size = new Vector2(Width, length);

        var inView = Visibility.IsShownInHierarchy(Scroll.GameObject);
        var cameIntoView = inView && !wasInView;
        wasInView = inView;
        if (offset != shownOffset || cameIntoView)
        {
            shownOffset = offset;
            restingFor = 0f;
            bar.CrossFadeColor(MovingColor, 0f);
            return;
        }
        var wasResting = restingFor >= RestDelay;
        restingFor += Time.DeltaTime;
        if (!wasResting && restingFor >= RestDelay) bar.CrossFadeColor(RestingColor, FadeSeconds);
    }
}
