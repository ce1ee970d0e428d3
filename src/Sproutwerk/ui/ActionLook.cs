using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Makes a button look disabled, grey with softer text, while a tap on it cannot act (today's bonus claimed, a task
/// not finished, signing in while signed in). The button still takes the tap, and its handler says why.
/// </summary>
public class ActionLook : Behaviour
{
    public static readonly Color Disabled = Color.FromBytes(150, 156, 158);
    public static readonly Color DisabledText = Color.FromBytes(236, 238, 238);

    public Func<bool>? canAct;
    public Image? plate;
    public TextLabel? label;
    public Color activeColor;

    private bool? shown;

    public bool CanAct => canAct?.Invoke() ?? true;

    /// <summary>Looks at a button built with a plate on itself and its label in a child named after it plus "Text".</summary>
    public static ActionLook On(Button button, Func<bool> canAct)
    {
        var plate = button.GameObject.GetComponent<Image>();
        var look = button.GameObject.AddComponent(new ActionLook
        {
            canAct = canAct,
            plate = plate,
            label = button.GameObject.Children.FirstOrDefault(c => c.Name == button.GameObject.Name + "Text")?.GetComponentInChildren<TextLabel>(),
            activeColor = plate?.Color ?? Color.White,
        });
        return look;
    }

    protected override void Update()
    {
        var can = CanAct;
        if (shown == can) return;
        shown = can;
        if (plate != null) plate.Color = can ? activeColor : Disabled;
        if (label != null) label.Color = can ? Color.White : DisabledText;
    }
}
