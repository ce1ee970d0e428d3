using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The game's look for the input controls, made of flat rounded plates and a label on a light card: a round-ended
/// switch that turns green with its knob to the right, a slider whose track fills green up to a ringed knob, and a
/// sunken text box with a soft placeholder. Each turns an element placed at the control's size into the control;
/// the parts are named after it ("Name" + "On", "Knob", ...).
/// </summary>
public static class ControlBuilder
{
    private const float KnobInset = 6f;
    private const float TrackHeight = 14f;
    private const float TextMargin = 20f;

    /// <summary>A switch; the element is best about twice as wide as high.</summary>
    public static Toggle AddSwitch(Scene scene, GameObject element, bool isOn = false)
    {
        var height = element.Transform.Placement!.Size.Y;
        AddPlate(element, Palette.CardSoft, 1f).RaycastTarget = true;
        var off = Stretched(scene, element.Name + "Off", element);
        AddKnob(scene, off, height, 0f);
        var on = Stretched(scene, element.Name + "On", element);
        AddPlate(on, Palette.Confirm, 1f);
        AddKnob(scene, on, height, 1f);
        var toggle = element.AddComponent<Toggle>();
        toggle.IsOn = isOn;
        toggle.OnLook = on;
        toggle.OffLook = off;
        return toggle;
    }

    /// <summary>A slider across the element's width; the whole element's height takes the pointer.</summary>
    public static Slider AddSlider(Scene scene, GameObject element, float minValue = 0f, float maxValue = 1f, float value = 0f)
    {
        var height = element.Transform.Placement!.Size.Y;
        element.AddComponent(new Image { Color = Color.Clear });
        var track = scene.CreateObject(element.Name + "Track", element);
        track.AddComponent(new RectPlacement { AnchorMin = new Vector2(0f, 0.5f), AnchorMax = new Vector2(1f, 0.5f), Size = new Vector2(0f, TrackHeight) });
        AddPlate(track, Palette.ProgressTrack, 1f);
        var fill = AddPlate(Stretched(scene, element.Name + "Fill", track), Palette.Confirm, 1f);
        var knob = Element(scene, element.Name + "Knob", element, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(height, height) * 0.75f);
        AddPlate(knob, Palette.Confirm, 1f);
        AddPlate(Element(scene, element.Name + "KnobCentre", knob, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(height, height) * 0.4f), Color.White, 1f);
        var slider = element.AddComponent<Slider>();
        slider.MinValue = minValue;
        slider.MaxValue = maxValue;
        slider.Value = value;
        slider.Fill = fill;
        slider.Handle = knob.Transform.Placement;
        return slider;
    }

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

    /// <summary>
    /// A row of segments across the element, one of them chosen; each segment is named as given and holds its label,
    /// named after it plus "Text".
    /// </summary>
    public static SegmentedChoice AddSegments(Scene scene, GameObject element, IReadOnlyList<(string Name, string Label)> segments, float fontSize = 26f)
    {
        var choice = element.AddComponent<SegmentedChoice>();
        var size = element.Transform.Placement!.Size;
        var width = size.X / segments.Count;
        for (var i = 0; i < segments.Count; i++)
        {
            var index = i;
            var segment = Element(scene, segments[i].Name, element, Vector2.Zero, new Vector2(width * (i + 0.5f), size.Y / 2f), new Vector2(width - SegmentGap, size.Y));
            var plate = AddPlate(segment, SegmentedChoice.OtherPlate, 0.45f);
            plate.RaycastTarget = true;
            choice.plates.Add(plate);
            choice.labels.Add(AddText(Stretched(scene, segments[i].Name + "Text", segment), segments[i].Label, fontSize, Palette.CardText));
            segment.AddComponent<Button>().Clicked += () => choice.Choose(index);
        }
        return choice;
    }

    private const float SegmentGap = 8f;

    private static void AddKnob(Scene scene, GameObject look, float height, float side)
    {
        var size = height - 2f * KnobInset;
        var offset = (side == 0f ? 1f : -1f) * height / 2f;
        AddPlate(Element(scene, look.Name + "Knob", look, new Vector2(side, 0.5f), new Vector2(offset, 0f), new Vector2(size, size)), Color.White, 1f);
    }
}
