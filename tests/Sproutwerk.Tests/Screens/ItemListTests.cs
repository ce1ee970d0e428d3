/*
 * Checks the scroll bars beside the item lists and the icons on the buy buttons of the real main
 * scene. The geometry test sets a list's offset directly and recomputes where the bar should be,
 * while the fading tests drag or switch tabs and then let game time pass. A bar takes its moving
 * colour when its list moves or comes back into view, and goes back to the resting colour after
 * RestDelay and FadeSeconds.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The two item lists of the main scene: their scroll indicators and the prices on their buy buttons.</summary>
public class ItemListTests : HeadlessSceneTest
{
    private readonly ScrollView cashList;
    private readonly ScrollIndicator cashIndicator;

    public ItemListTests() : base(framesPerSecond: 20)
    {
        cashList = host.Object("CashList").GetComponent<ScrollView>()!;
        cashIndicator = host.Object("CashListIndicator").GetComponent<ScrollIndicator>()!;
    }

    private Image Bar(string list) => host.Object(list + "Indicator").GetComponent<Image>()!;

    /// <summary>
    /// Compares red and alpha with a small tolerance, since a faded colour is calculated and may
    /// not match to the last digit.
    /// </summary>
    private static void AssertShownAs(Color expected, Image bar)
    {
        Assert.Equal(expected.R, bar.Color.R, 0.001f);
        Assert.Equal(expected.A, bar.Color.A, 0.001f);
    }

    /// <summary>Drags the list the way a player's pointer would: press in its window, move up by the distance, release.</summary>
    private void DragUp(float distance)
    {
        var at = SceneObjects.PlaceOnScreen(host.Object("CashList"));
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        host.Step();
        for (var step = 1; step <= 4; step++)
        {
            // The distance is in canvas units, so it is scaled to screen units. A drag of 300 goes
            // in four moves of 75, one a frame, and a smaller Y is further up.
            host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Move, at - new Vector2(0f, distance * host.Scene.Camera.ViewportScale * step / 4f)));
            host.Step();
        }
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at - new Vector2(0f, distance * host.Scene.Camera.ViewportScale)));
        host.Step();
    }

    [Theory]
    [InlineData("top", 0f)]
    [InlineData("middle", 0.5f)]
    [InlineData("end", 1f)]
    public void The_bar_is_the_window_s_share_of_the_list_long_and_lies_as_far_down_as_the_list_is_scrolled(string place, float scrolled)
    {
        // The place is there to label the case; the numbers come from the scrolled share.
        Assert.NotEmpty(place);
        cashList.Offset = scrolled * cashList.MaxOffset;
        host.Step();

        var window = cashList.Transform.Placement!.Rect;
        var bar = cashIndicator.Transform.Placement!.Rect;
        var track = window.Height - 2f * cashIndicator.Inset;
        // With a window 420 high and an inset of 10, the track is 400; content of 840 gives a bar
        // of 200. Scrolled halfway, it starts 10 + 100 below the window's top.
        var length = track * window.Height / cashList.Content!.Size.Y;
        Assert.Equal(length, bar.Height, 0.01f);
        Assert.Equal(window.Y + cashIndicator.Inset + (track - length) * scrolled, bar.Y, 0.01f);
        Assert.Equal(window.X + window.Width - cashIndicator.Inset, bar.X + bar.Width, 0.01f);
        Assert.True(bar.Y >= window.Y && bar.Y + bar.Height <= window.Y + window.Height, "the bar stays inside the list's window");
    }

    [Fact]
    public void The_bar_shows_clearly_while_the_list_moves_and_fades_once_it_rests()
    {
        // Waits out the bar's first clear showing, so that the drag starts from the resting
        // colour.
        host.RunSeconds(cashIndicator.RestDelay + cashIndicator.FadeSeconds + 0.1);
        AssertShownAs(Palette.ScrollIndicatorResting, Bar("CashList"));

        DragUp(300f);
        Assert.True(cashList.Offset > 0f);
        AssertShownAs(Palette.ScrollIndicatorMoving, Bar("CashList"));

        host.RunSeconds(cashIndicator.RestDelay + cashIndicator.FadeSeconds / 2);
        // Halfway through the fade the alpha lies between the two colours; the margins of 0.01
        // rule out both ends.
        Assert.InRange(Bar("CashList").Color.A, Palette.ScrollIndicatorResting.A + 0.01f, Palette.ScrollIndicatorMoving.A - 0.01f);
        host.RunSeconds(cashIndicator.FadeSeconds);
        AssertShownAs(Palette.ScrollIndicatorResting, Bar("CashList"));
    }

    [Fact]
    public void A_list_brought_back_into_view_by_its_tab_shows_its_bar_clearly_at_first()
    {
        host.Tap("O2Tab");
        host.RunSeconds(3);
        AssertShownAs(Palette.ScrollIndicatorResting, Bar("O2List"));
        host.Tap("CashTab");
        host.RunSeconds(3);
        // The oxygen bar had faded before its list was hidden, so a clear bar now comes from the
        // list's return and not from its first showing.
        host.Tap("O2Tab");

        AssertShownAs(Palette.ScrollIndicatorMoving, Bar("O2List"));
    }

    [Fact]
    public void A_list_that_fits_its_window_shows_no_bar()
    {
        // Ten units shorter than the window, so there is nothing to scroll.
        cashList.Content!.Size = new Vector2(cashList.Content.Size.X, cashList.Transform.Placement!.Rect.Height - 10f);
        host.Step();

        Assert.False(Bar("CashList").Enabled);
    }

    [Fact]
    public void Every_price_on_a_buy_button_shows_the_cash_coin_the_oxygen_items_too()
    {
        // Oxygen items are bought with cash as well, so one icon is expected for the whole table.
        Assert.All(ItemTable.All, item => Assert.Equal(Sprites.CashIcon, host.Object(item.Name + "Cost").GetComponent<TextLabel>()!.Icon));
    }
}
