/*
 * Lays out the game for several window shapes and checks that what can be pressed is visible,
 * inside the window and not covered. AssertEveryPressableIsReached does the work: it takes the
 * shown nodes, picks those that react to a press and asks the pointer's hit test what lies at each
 * one's place. The tests bring up the main screen, a dialog, the terms or a tutorial card first,
 * then measure. Positions are in canvas units, not window pixels.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The main screen and its dialogs, laid out for a window's shape, reached as a pointer reaches them.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// One upright window and four wide ones, from nearly square to very wide, so both layouts are
    /// covered.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1366, 768 }, { 1920, 1080 }, { 1280, 1024 }, { 3440, 1440 } };

    private static HeadlessHost Start(int width, int height) =>
        Runs.PastTheStartScreen(options: new HeadlessOptions { WindowSize = new Vector2(width, height) }, frames: 3);

    /// <summary>Everything a press would press on the screen as it stands lies inside the window, on top at its place.</summary>
    private static void AssertEveryPressableIsReached(HeadlessHost host, string where, GameObject? within = null)
    {
        // The limit is the canvas, since PlaceOnScreen and the hit test work in its coordinates.
        var window = host.Scene.Camera.CanvasSize;
        var checkedCount = 0;
        foreach (var (node, clip) in Shown(host.Scene))
        {
            // A control counts only if its own visual takes pointer hits; without that a press
            // could not land on it.
            if (!node.Components.Any(static c => c is Button or Toggle or Slider or TextField or AutoClicker) || node.GetComponent<Visual>() is not { RaycastTarget: true }) continue;
            if (within != null && !IsWithin(node, within)) continue;
            var at = SceneObjects.PlaceOnScreen(node);
            // A row scrolled out of its list's window is not there to press.
            if (!clip.Contains(at)) continue;
            Assert.True(at.X >= 0 && at.Y >= 0 && at.X < window.X && at.Y < window.Y, $"{where}: {node.Name} at {at} is outside the window {window}");
            var hit = host.Scene.Pointer.HitTest(at);
            // The hit may be a child, such as a caption on a button, so anything inside the node
            // counts as reaching it.
            Assert.True(IsWithin(hit, node), $"{where}: {node.Name} at {at} is under {hit?.Name}");
            checkedCount++;
        }
        // Without this, a screen whose controls were all skipped would pass unchecked.
        Assert.True(checkedCount > 0, where);
    }

    private static List<ShownNode> Shown(Scene scene)
    {
        var shown = new List<ShownNode>();
        Visibility.CollectShown(scene, shown);
        return shown;
    }

    /// <summary>
    /// Climbs from the hit to the root. A node lies within itself, and a hit on nothing (null)
    /// gives false.
    /// </summary>
    private static bool IsWithin(GameObject? hit, GameObject node)
    {
        for (var at = hit; at != null; at = at.Parent)
        {
            if (at == node) return true;
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_button_of_the_main_screen_and_of_each_dialog_is_reached_in_both_layouts(int width, int height)
    {
        using var host = Start(width, height);
        AssertEveryPressableIsReached(host, "main screen");
        host.Tap("O2Tab");
        host.Step();
        AssertEveryPressableIsReached(host, "O2 items");

        // Names are tapped in the order given. Dialogs opened from another dialog close from the
        // inside out: BackupsPanel before SettingsPanel.
        foreach (var (opening, dialog, closing) in new (string[] Opening, string Dialog, string[] Closing)[]
        {
            (["SettingsButton"], "SettingsPanel", ["SettingsClose"]), (["StatsButton"], "StatsPanel", ["StatsClose"]),
            (["SettingsButton", "BackupsButton"], "BackupsPanel", ["BackupsClose", "SettingsClose"]),
            (["StatsButton", "StatsAbout"], "AboutPanel", ["AboutClose", "StatsClose"]),
            (["DailyBonusButton"], "DailyBonusDialog", ["DailyClose"]), (["TasksButton"], "TasksPanel", ["TasksClose"]),
            (["ShopButton"], "ShopPanel", ["ShopClose"]), (["LeaderboardButton"], "LeaderboardPanel", ["LeaderboardClose"]),
            (["LeaderboardButton", "LeaderboardSignIn"], "SignInPanel", ["SignInClose", "LeaderboardClose"]),
        })
        {
            foreach (var name in opening) Tap(host, name);
            Assert.True(host.Object(dialog).ActiveInHierarchy, $"{string.Join(", ", opening)} open {dialog}");
            // Limited to the dialog, because the main screen's buttons behind it may rightly be
            // covered.
            AssertEveryPressableIsReached(host, dialog, host.Object(dialog));
            foreach (var name in closing) Tap(host, name);
            // Find is used here because the dialog is hidden by now.
            Assert.False(host.Scene.Find(dialog)!.ActiveSelf, $"{closing[0]} closes {dialog}");
        }
    }

    private static void Tap(HeadlessHost host, string name)
    {
        host.Tap(name);
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_tutorials_cards_and_the_terms_stand_inside_the_window(int width, int height)
    {
        // Started from a save without getting past the start screen, so the terms are still up and
        // the tutorial follows once they are accepted.
        using var host = Runs.AsSaved(new HeadlessOptions { WindowSize = new Vector2(width, height) }, frames: 3);
        AssertEveryPressableIsReached(host, "terms", host.Object("AcceptPanel"));
        host.Tap("AcceptButton");
        for (var card = 1; card <= 6; card++)
        {
            // The next card needs a frame before its plate is measured.
            host.Step();
            var plate = host.Object($"TutorialCard{card}Plate").GetComponent<Image>()!.CanvasRect;
            var window = host.Scene.Camera.CanvasSize;
            Assert.True(plate.X >= 0 && plate.Y >= 0 && plate.X + plate.Width <= window.X && plate.Y + plate.Height <= window.Y, $"card {card} at {plate}");
            host.Tap("TutorialNext");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_tap_on_the_coin_pays_in_either_layout(int width, int height)
    {
        using var host = Start(width, height);

        host.Tap("Coin", 3);
        host.Step();

        Assert.Equal(3, GlobalManager.sav.totalCashClicks);
        // A window wider than tall must get a canvas wider than tall, and an upright one an
        // upright canvas.
        Assert.Equal(width > height, host.Scene.Camera.CanvasSize.X > host.Scene.Camera.CanvasSize.Y);
    }
}
