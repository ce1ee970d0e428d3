using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The popup templates: a bold outlined text in the world that rises and fades.</summary>
public static class PopupTemplates
{
    public const float FontSize = 46f;

    public static Template ValuePopup(Color color, float fontSize = FontSize) => new("ValuePopup", scene =>
    {
        var popup = scene.CreateObject("ValuePopup");
        popup.AddComponent(new WorldText { Color = color, FontSize = fontSize, Size = new System.Numerics.Vector2(5f, 0.8f) });
        popup.AddComponent<ValuePopup>();
        return popup;
    });
}
