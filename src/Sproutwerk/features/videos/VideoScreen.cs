using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The video layer's screen ("VideoPlayer"): a full-window panel that takes every pointer event while a clip plays,
/// the two clips, the seconds left to the reward at the top left, the close button ("VideoClose") at the top right
/// and a bar along the bottom that fills as the clip plays.
/// </summary>
public static class VideoScreen
{
    public static void Build(Scene scene, GameObject videoLayer)
    {
        var screen = Stretched(scene, "VideoPlayer", videoLayer);
        AddPlate(screen, Palette.VideoScreen, 0f).RaycastTarget = true;
        var player = videoLayer.AddComponent<VideoPlayer>();
        player.screen = screen;
        player.dialogs = scene.Find("DialogLayer")?.GetComponent<DialogLayer>();
        player.clips[HouseClip.GrowingTree] = new GrowingTreeClip(scene, screen);
        player.clips[HouseClip.BalloonRide] = new BalloonRideClip(scene, screen);

        var secondsLeft = Element(scene, "VideoSecondsLeft", screen, Vector2.Zero, new Vector2(30, 40), new Vector2(330, 84), Vector2.Zero);
        AddPlate(secondsLeft, Palette.ToolTip, 1f);
        player.secondsLeft = AddText(Stretched(scene, "VideoSecondsLeftText", secondsLeft), "", 34, Color.White, weight: FontWeight.Bold);

        var close = AddTextButton(scene, "VideoClose", screen, new Vector2(1f, 0f), new Vector2(-76, 82), new Vector2(ButtonMinimum + 48, ButtonMinimum + 48), "×", Palette.Dismiss, 52f);
        close.Clicked += player.Close;

        var track = Element(scene, "VideoProgress", screen, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(740, 16));
        AddPlate(track, Palette.ProgressTrack, 1f);
        player.progressBar = AddPlate(Stretched(scene, "VideoProgressFill", track), Palette.CashProgress, 1f);
    }
}
