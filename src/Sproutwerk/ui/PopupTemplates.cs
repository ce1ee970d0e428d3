using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The popup templates: a bold outlined text in the world that rises and fades.</summary>
public static class PopupTemplates
{
    public const float FontSize = 46f;

    /// <summary>The size of a message on a panel, so that a long sentence still fits across the window.</summary>
    public const float MessageFontSize = 28f;

    public static Template ValuePopup(Color color) => Popup(color, FontSize, 5f);

    /// <summary>A passing message over a panel: smaller letters across nearly the whole window.</summary>
    public static Template MessagePopup(Color color) => Popup(color, MessageFontSize, 9.5f);

    private static Template Popup(Color color, float fontSize, float width) => new("ValuePopup", scene =>
    {
        var popup = scene.CreateObject("ValuePopup");
        popup.AddComponent(new WorldText { Color = color, FontSize = fontSize, Size = new Vector2(width, 0.8f) });
        popup.AddComponent<ValuePopup>();
        return popup;
    });
}
