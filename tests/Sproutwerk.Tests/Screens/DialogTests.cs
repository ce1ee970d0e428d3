/*
 * Checks how dialogs are laid out and how they take input, on the real main scene run without a
 * window. The layout tests walk the game's own dialogs and compare their placements. The behaviour
 * tests add plain dialogs through UiBuilder, open them, step the host and then send taps, scrolls
 * or Escape presses. DialogLayer keeps the open dialogs in the order they were opened, and its Top
 * is the one that input reaches first.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>Dialogs open over everything, take every pointer event under them, and close with their close button.</summary>
public class DialogTests() : HeadlessSceneTest(60)
{
    private DialogLayer Layer => host.Object("DialogLayer").GetComponent<DialogLayer>()!;

    /// <summary>
    /// The dialog comes back closed, so a test has to call Open on it before it takes part in the
    /// layer's order.
    /// </summary>
    private DialogParts AddDialog(string name) => UiBuilder.AddDialog(host.Scene, name, host.Object("DialogLayer"), new System.Numerics.Vector2(500, 400), "A dialog");

    /// <summary>
    /// Children of the layer without a Dialog component are left out, so the layout rules below
    /// apply to real dialogs alone.
    /// </summary>
    private IEnumerable<GameObject> GameDialogs =>
        host.Scene.Find("DialogLayer")!.Children.Where(child => child.GetComponent<Dialog>() != null);

    private static RectPlacement Placement(GameObject element) => element.GetComponent<RectPlacement>()!;

    [Fact]
    public void Every_dialog_of_the_game_stands_in_the_middle_of_the_window()
    {
        Assert.NotEmpty(GameDialogs);
        // The name sits on both sides of the comparison so that a failure tells which dialog is
        // off centre.
        Assert.All(GameDialogs, dialog => Assert.Equal((dialog.Name, System.Numerics.Vector2.Zero), (dialog.Name, Placement(dialog.Find(dialog.Name + "Card")!).AnchoredPosition)));
    }

    [Theory]
    [InlineData("ShopPanel")]
    [InlineData("MiniTasksDialog")]
    [InlineData("SettingsPanel")]
    [InlineData("DailyBonusDialog")]
    public void The_menu_s_dialogs_stand_clear_of_the_menu_row(string dialog)
    {
        var card = Placement(host.Scene.Find(dialog + "Card")!);

        // A centred card leaves half of the remaining canvas height above it, and that gap must
        // reach the lower edge of the menu row. On a canvas 1,000 tall, a card of 700 would leave
        // 150. The sum holds just for centred cards, which the test above checks.
        Assert.True((MainScene.CanvasSize.Y - card.Size.Y) / 2f >= MenuBar.CentreY + MenuBar.ButtonSize / 2f, $"{dialog} is {card.Size.Y} tall");
    }

    [Fact]
    public void What_a_dialog_holds_starts_right_under_its_title()
    {
        foreach (var dialog in GameDialogs)
        {
            var card = dialog.Find(dialog.Name + "Card")!;
            // These parts belong to the dialog's frame and would otherwise count as its content.
            string[] frame = [dialog.Name + "Title", dialog.Name + "Message", dialog.Name + "Close"];
            // Looks at children anchored to the card's top and works out their upper edge by
            // taking off the part of the height above the pivot: at 200, with height 100 and pivot
            // 0.5, the edge is 150.
            var tops = card.Children
                .Where(child => !frame.Contains(child.Name) && !child.Name.EndsWith("Close") && Placement(child).AnchorMin.Y == 0f)
                .Select(child => Placement(child).AnchoredPosition.Y - Placement(child).Size.Y * Placement(child).Pivot.Y)
                .ToList();
            // Min throws on an empty list, and a dialog with nothing anchored to its top has no
            // first thing to measure.
            if (tops.Count == 0) continue;
            Assert.True(tops.Min() <= 140f, $"{dialog.Name}: the first thing under the title starts at {tops.Min()}");
        }
    }

    [Fact]
    public void The_name_dialog_covers_the_leaderboard_panel_it_opens_over()
    {
        var panel = Placement(host.Scene.Find("LeaderboardPanelCard")!);
        var names = Placement(host.Scene.Find("SignInPanelCard")!);

        Assert.Equal((panel.AnchoredPosition, panel.Size), (names.AnchoredPosition, names.Size));
    }

    [Fact]
    public void An_open_dialog_takes_the_taps_meant_for_the_coin_the_items_and_the_balloon()
    {
        var dialog = AddDialog("TestDialog").Dialog;
        dialog.Open();
        host.Step();
        // Both counters are noted with the dialog already open, so any tap that gets through to
        // the coin or the item changes the pair.
        var before = (GlobalManager.sav.totalCashClicks, GlobalManager.sav.w1Cash0Level);

        host.Tap("Coin");
        host.Tap("Cash00");
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Scroll, SceneObjects.PlaceOnScreen(host.Object("CashList")), -3f));
        host.Step();

        Assert.Equal(before, (GlobalManager.sav.totalCashClicks, GlobalManager.sav.w1Cash0Level));
        Assert.Equal(0f, host.Object("CashList").GetComponent<ScrollView>()!.Offset);
        Assert.Same(dialog, Layer.Top);
    }

    [Fact]
    public void The_close_button_closes_its_dialog_and_the_game_under_it_takes_taps_again()
    {
        var dialog = AddDialog("TestDialog").Dialog;
        dialog.Open();
        host.Step();

        host.Tap("TestDialogClose");
        // Read after the close tap, so that the difference of one below belongs to the coin tap.
        var taps = GlobalManager.sav.totalCashClicks;
        host.Tap("Coin");

        Assert.False(dialog.IsOpen);
        Assert.Null(Layer.Top);
        Assert.Equal(taps + 1, GlobalManager.sav.totalCashClicks);
    }

    [Fact]
    public void The_dialog_opened_last_is_on_top_and_closes_first()
    {
        var first = AddDialog("First").Dialog;
        var second = AddDialog("Second").Dialog;
        // Opened in the reverse of the order they were created, which shows that opening decides
        // what is on top.
        second.Open();
        first.Open();
        host.Step();

        Assert.Same(first, Layer.Top);
        // The point is the coin's place on screen, yet the hit lands on the dialog opened last.
        Assert.Same(first.GameObject, host.Scene.Pointer.HitTest(SceneObjects.PlaceOnScreen(host.Object("Coin"))));
        Assert.True(Layer.CloseTop());
        Assert.Same(second, Layer.Top);
        Assert.True(Layer.CloseTop());
        // With nothing left open, CloseTop reports false.
        Assert.False(Layer.CloseTop());
    }

    [Fact]
    public void Escape_closes_the_top_dialog_one_a_press_and_never_quits()
    {
        var first = AddDialog("First").Dialog;
        var second = AddDialog("Second").Dialog;
        first.Open();
        second.Open();
        host.Step();

        host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        host.Step();
        Assert.Equal((true, false), (first.IsOpen, second.IsOpen));

        // Two presses are handled in a single step: one closes the remaining dialog, the other
        // finds none open and must still not quit the game.
        host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        host.Step();
        Assert.False(first.IsOpen);
        Assert.False(host.Session.QuitRequested);
        Assert.False(host.Session.HasQuit);
    }

    [Fact]
    public void A_dialog_with_its_own_closing_decides_what_closing_means()
    {
        var dialog = AddDialog("Offer").Dialog;
        var asked = 0;
        // With a listener on CloseRequested the close button just asks, and the dialog stays open
        // until the listener closes it; without one, the button closes it directly.
        dialog.CloseRequested += () => asked++;
        dialog.Open();
        host.Step();

        host.Tap("OfferClose");

        Assert.Equal(1, asked);
        Assert.True(dialog.IsOpen);
    }

    [Fact]
    public void The_red_dot_sits_on_the_corner_of_its_button_and_waits_hidden()
    {
        var button = UiBuilder.Element(host.Scene, "SomeButton", host.Object("MenuLayer"), System.Numerics.Vector2.Zero, new(100, 300), new(84, 84));
        var dot = UiBuilder.AddRedDot(host.Scene, "SomeButtonDot", button);
        Assert.False(dot.ActiveSelf);

        dot.SetActive(true);
        host.Step();

        var buttonRect = button.Transform.Placement!.Rect;
        var dotRect = dot.Transform.Placement!.Rect;
        Assert.True(buttonRect.Contains(dotRect.Center));
        // Y grows downwards, so a smaller Y together with a larger X means the upper right corner.
        Assert.True(dotRect.Center.X > buttonRect.Center.X && dotRect.Center.Y < buttonRect.Center.Y);
    }
}
