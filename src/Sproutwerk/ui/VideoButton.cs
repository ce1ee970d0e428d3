using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>The button that offers a reward for a video: the play sign beside a short label, on the video colour.</summary>
public static class VideoButton
{
    public static Button Add(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string label)
    {
        var button = Element(scene, name, parent, anchor, offset, size);
        AddPlate(button, Palette.Video, 0.5f).RaycastTarget = true;
        var iconSize = size.Y - 34f;
        AddPicture(Element(scene, name + "Icon", button, new Vector2(0f, 0.5f), new Vector2(24 + iconSize / 2f, 0), new Vector2(iconSize, iconSize)), Sprites.VideoIcon);
        var text = Element(scene, name + "Text", button, new Vector2(0f, 0.5f), new Vector2(36 + iconSize, 0), new Vector2(size.X - iconSize - 56, size.Y), new Vector2(0f, 0.5f));
        AddText(text, label, 38f, Color.White, weight: FontWeight.Bold).ShrinkToFit = true;
        return button.AddComponent<Button>();
    }
}
