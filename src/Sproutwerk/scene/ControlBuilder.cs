using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The game's look for the input controls, made of flat rounded plates and a label on a light card: a sunken text
/// box with a soft placeholder. Each turns an element placed at the control's size into the control; the parts are
/// named after it ("Name" + "Text", ...).
/// </summary>
public static class ControlBuilder
{
    private const float TextMargin = 20f;

    /// <summary>A one-line text box.</summary>
    public static TextField AddTextField(Scene scene, GameObject element, string placeholder, int maxLength, float fontSize = 34f)
    {
        AddPlate(element, Palette.Plate, 0.35f).RaycastTarget = true;
        var text = scene.CreateObject(element.Name + "Text", element);
        text.AddComponent(new RectPlacement().Fill()).Size = new Vector2(-2f * TextMargin, 0f);
        var label = AddText(text, "", fontSize, Palette.CardText, TextAlign.Start);
        label.ShrinkToFit = true;
        var field = element.AddComponent<TextField>();
        field.TextColor = Palette.CardText;
        field.PlaceholderColor = Palette.CardSoft;
        field.Placeholder = placeholder;
        field.MaxLength = maxLength;
        field.Label = label;
        return field;
    }
}
