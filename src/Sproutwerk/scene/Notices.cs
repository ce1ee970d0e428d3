using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>The notices layer's content: a red banner at the bottom of the window while saving fails.</summary>
public static class Notices
{
    public static void Build(Scene scene, GameObject noticeLayer)
    {
        var banner = Element(scene, "SaveProblemNotice", noticeLayer, new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(780, 76), new Vector2(0.5f, 1f));
        // It takes the pointer, so a tap meant for it never buys the item row under it.
        AddPlate(banner, Palette.Notice, 0.4f).RaycastTarget = true;
        var text = AddText(Element(scene, "SaveProblemText", banner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740, 60)), "", 28, Color.White, weight: FontWeight.Bold);
        text.ShrinkToFit = true;

        var watcher = scene.CreateObject("SaveProblemWatcher").AddComponent<SaveProblemNotice>();
        watcher.notice = banner;
        watcher.text = text;
    }
}
