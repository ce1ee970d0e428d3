/*
 * Builds the tap bonus's objects once and wires their events to one AdManager, which does all the
 * switching afterwards. The menu button and the countdown frame take the same menu slot and both
 * start hidden. The manager's Update then picks which one shows, from the loaded video, the saved
 * time left and the pause.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The tap bonus in the scene: its menu button ("AdBonusButton"), its dialog ("AdBonus", with the video button
/// "AdBonusWatch" and the close button "AdBonusClose") and, in the button's place while the bonus runs, the
/// countdown ("AdBonusTimer") in its frame ("AdBonusTimerFrame").
/// </summary>
public static class AdBonus
{
    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var manager = scene.CreateObject("AdManager").AddComponent<AdManager>();

        var button = MenuBar.AddButton(scene, MenuSlot.TapBonus, "AdBonusButton", Sprites.TapBonusIcon);
        button.Clicked += manager.ShowAdBonusPanel;
        button.Pressed += manager.clickIn;
        button.Released += manager.clickOut;
        // Stays hidden until AdManager.Update finds a loaded video and neither bonus time nor
        // pause left.
        button.GameObject.SetActive(false);
        manager.btnAdBonus = button.GameObject;

        var (dialog, card) = AddDialog(scene, "AdBonus", dialogLayer, new Vector2(640, 620), "Tap bonus");
        dialog.CloseRequested += manager.CloseAdBonusPanel;
        manager.adBonusPanel = dialog;
        AddPicture(Element(scene, "AdBonusIcon", card, new Vector2(0.5f, 0f), new Vector2(0, 210), new Vector2(150, 150)), Sprites.TapBonusIcon);
        var offer = Element(scene, "AdBonusOffer", card, new Vector2(0.5f, 0f), new Vector2(0, 360), new Vector2(580, 110));
        // The text carries its own numbers: its 5 minutes match AdManager.BonusSeconds (300 / 60),
        // so change both together.
        AddText(offer, "Watch a short video, and for 5 minutes\nevery tap on the coin and the tree\npays 4 times as much.", 28, Palette.CardText);
        var watch = VideoButton.Add(scene, "AdBonusWatch", card, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(380, 96), "Watch video");
        watch.Clicked += manager.ShowVideoAd;

        // MenuLayer must be in the scene by now; the ! only quiets the compiler, and a missing
        // layer would be passed on as null.
        var frame = Element(scene, "AdBonusTimerFrame", scene.Find("MenuLayer")!, Vector2.Zero, MenuBar.Centre(MenuSlot.TapBonus), new Vector2(MenuBar.ButtonSize + 12f, MenuBar.ButtonSize));
        AddPlate(frame, Palette.MenuButton, 0.4f);
        AddText(Element(scene, "AdBonusTimerCaption", frame, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(90, 28)), "Taps ×4", 20, Palette.Caption, weight: FontWeight.Bold);
        // Stands until the first countdown step: 300 s less a short frame is cut to 299, shown as
        // 04:59.
        var timer = AddText(Element(scene, "AdBonusTimer", frame, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(90, 36)), "05:00", 30, Color.White, weight: FontWeight.Bold);
        timer.ShrinkToFit = true;
        frame.SetActive(false);
        manager.timer = timer;
        manager.borderVomTimer = frame;
    }
}
