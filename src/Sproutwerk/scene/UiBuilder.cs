using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Small helpers for putting user-interface elements into the scene tree.</summary>
public static class UiBuilder
{
    /// <summary>An element anchored at one point of its parent (fractions, (0,0) top-left), at an offset, of a size.</summary>
    public static GameObject Element(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var created = scene.CreateObject(name, parent);
        created.AddComponent(new RectPlacement
        {
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            AnchoredPosition = offset,
            Size = size,
        });
        return created;
    }

    /// <summary>An element that covers its whole parent.</summary>
    public static GameObject Stretched(Scene scene, string name, GameObject parent)
    {
        var created = scene.CreateObject(name, parent);
        created.AddComponent(new RectPlacement().Fill());
        return created;
    }

    public static Image AddPicture(GameObject target, SpriteId sprite, bool takesPointer = false) =>
        target.AddComponent(new Image { Sprite = sprite, RaycastTarget = takesPointer });

    public static Image AddPlate(GameObject target, Color color, float roundness) =>
        target.AddComponent(new Image { Color = color, CornerRoundness = roundness, RaycastTarget = false });

    public static TextLabel AddText(GameObject target, string text, float size, Color color, TextAlign align = TextAlign.Center, FontWeight weight = FontWeight.Regular, bool outline = false) =>
        target.AddComponent(new TextLabel { Text = text, FontSize = size, Color = color, HorizontalAlign = align, Weight = weight, Outline = outline });
}
