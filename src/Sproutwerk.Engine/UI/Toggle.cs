namespace Sproutwerk.Engine;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>. It shows its state by keeping <see cref="OnLook"/> active
/// while on and <see cref="OffLook"/> while off; either may be left out.
/// </summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool isOn;
    private GameObject? onLook;
    private GameObject? offLook;

    /// <summary>Raised with the new state whenever it changes, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowState();
            Changed?.Invoke(value);
        }
    }

    /// <summary>What is shown while on (with everything below it).</summary>
    public GameObject? OnLook
    {
        get => onLook;
        set { onLook = value; ShowState(); }
    }

    /// <summary>What is shown while off (with everything below it).</summary>
    public GameObject? OffLook
    {
        get => offLook;
        set { offLook = value; ShowState(); }
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => IsOn = !IsOn;

    private void ShowState()
    {
        onLook?.SetActive(isOn);
        offLook?.SetActive(!isOn);
    }
}
