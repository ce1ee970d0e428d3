namespace Sproutwerk.Engine;

/// <summary>
/// A horizontal slider: a press on it, and every move of the pointer while it stays pressed, sets <see cref="Value"/>
/// from where the pointer is across the slider's placed rectangle, from <see cref="MinValue"/> at the left edge to
/// <see cref="MaxValue"/> at the right. The drag is the slider's own from the press on, so a slider in a list never
/// scrolls the list. It shows the value through <see cref="Fill"/> (filled up to the value) and <see cref="Handle"/>
/// (anchored at the value's place across the slider); either may be left out.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private Image? fill;
    private RectPlacement? handle;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? Changed;

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/> and whole if so asked.</summary>
    public float Value
    {
        get => value;
        set => SetValue(value);
    }

    public float MinValue
    {
        get => minValue;
        set { minValue = value; SetValue(this.value); ShowValue(); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; SetValue(this.value); ShowValue(); }
    }

    /// <summary>Keeps the value to whole numbers (a count rather than an amount).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; SetValue(this.value); }
    }

    /// <summary>Where the value lies between the ends, from 0 to 1.</summary>
    public float Fraction => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    public Image? Fill
    {
        get => fill;
        set { fill = value; ShowValue(); }
    }

    public RectPlacement? Handle
    {
        get => handle;
        set { handle = value; ShowValue(); }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        pointer.UseDragThreshold = false;
        FollowPointer(pointer);
    }

    void IDragHandler.OnDrag(PointerEventData pointer) => FollowPointer(pointer);

    private void FollowPointer(PointerEventData pointer)
    {
        if (Transform.Placement is not { Rect: var area } || area.Width <= 0f) return;
        var across = Math.Clamp((pointer.Position.X - area.X) / area.Width, 0f, 1f);
        SetValue(minValue + across * (maxValue - minValue));
    }

    private void SetValue(float wanted)
    {
        if (float.IsNaN(wanted)) return;
        if (wholeNumbers) wanted = MathF.Round(wanted);
        var kept = MathF.Max(minValue, MathF.Min(maxValue, wanted));
        if (kept == value) return;
        value = kept;
        ShowValue();
        Changed?.Invoke(kept);
    }

    private void ShowValue()
    {
        var fraction = Fraction;
        if (fill != null) fill.FillAmount = fraction;
        if (handle != null)
        {
            handle.AnchorMin = handle.AnchorMin with { X = fraction };
            handle.AnchorMax = handle.AnchorMax with { X = fraction };
        }
    }
}
