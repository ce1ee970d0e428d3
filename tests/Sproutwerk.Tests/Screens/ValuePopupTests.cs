/*
 * Follows value popups from creation through rise and fade to reuse, at 20 frames a second so that
 * each step is 0.05 seconds. Popups made by ValuePopup.Create rise while disappearTimer runs down,
 * then lose alpha until they are switched off. A spent popup is kept for its template and handed
 * out again by a later Create, up to a limit. Inside a dialog Create makes no popup and the text
 * goes to the dialog's message line instead.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

public class ValuePopupTests : HeadlessSceneTest
{
    public ValuePopupTests() => Start(options: new HeadlessOptions { FramesPerSecond = 20 }, frames: 0);

    /// <summary>
    /// One template for the whole test, because spent popups are reused only for the template they
    /// came from. Passing another one through NewPopup forces a new object.
    /// </summary>
    private readonly Template template = PopupTemplates.ValuePopup(new Color(1f, 0.9f, 0.3f));

    private ValuePopup NewPopup(string text = "+128", Template? of = null, GameObject? parent = null) =>
        ValuePopup.Create(new Vector3(1f, 2f, 0f), text, of ?? template, parent ?? host.Object("Popups"))!;

    /// <summary>Lets a popup rise and fade out.</summary>
    private void Spend(ValuePopup popup)
    {
        // Skips the rise. At 0.05 seconds a frame the alpha goes from 1 to 0.5, then 0, then below
        // zero, so the popup is switched off in the third frame, which is 0.15 seconds.
        popup.disappearTimer = -0.01f;
        host.RunSeconds(0.15);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Create_puts_a_copy_under_the_parent_at_the_position_with_the_text()
    {
        var popup = NewPopup("+1.024");

        Assert.Same(host.Object("Popups"), popup.GameObject.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), popup.Transform.Position);
        Assert.Equal("+1.024", popup.popupText!.Text);
        Assert.Equal((0.5f, 1f), (popup.disappearTimer, popup.textColor.A));
    }

    [Fact]
    public void A_message_in_a_dialog_stands_on_its_own_line_for_a_while_of_the_open_dialog_and_goes_with_it()
    {
        var (dialog, card) = UiBuilder.AddDialog(host.Scene, "Closed", host.Object("DialogLayer"), new Vector2(400, 300), "Closed");

        // Written while the dialog is closed, it is read once the dialog opens.
        Assert.Null(ValuePopup.Create(Vector3.Zero, "Wait for next video.", PopupTemplates.ValuePopup(Color.White), card));
        // Longer than a message stays up. As the dialog is closed, this time must not count
        // against the message.
        host.RunSeconds(MessageLine.ShownSeconds + 1);
        dialog.Open();
        host.Step();
        var opened = ShownMessages.OfDialog(host.Scene, "Closed");
        // Stops just short of the display time, and the extra second below passes it: the text
        // must still be there first and gone afterwards.
        host.RunSeconds(MessageLine.ShownSeconds - 0.5);
        var later = ShownMessages.OfDialog(host.Scene, "Closed");
        host.RunSeconds(1);
        var after = ShownMessages.OfDialog(host.Scene, "Closed");
        // Here the parent is the dialog itself instead of its card, and both must lead to the
        // message line. Closing drops the message, so the reopened dialog shows none.
        ValuePopup.Create(Vector3.Zero, "No diamonds!", PopupTemplates.ValuePopup(Color.White), dialog.GameObject);
        host.Step();
        dialog.Close();
        host.Step();
        dialog.Open();
        host.Step();

        Assert.Equal(("Wait for next video.", "Wait for next video.", ""), (opened, later, after));
        Assert.Equal("", ShownMessages.OfDialog(host.Scene, "Closed"));
        Assert.Empty(host.Scene.FindAll("ValuePopup"));
    }

    /// <summary>
    /// The speeds are 5, 5/2 and 5/3 units a second. The rows close in on the changes, which lie
    /// between 0.3 and 0.25 and between 0.1 and 0.05. A timer of 0.25 gives 2.5 × 0.05 = 0.125
    /// units in the frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(0.3f, 5f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.1f, 2.5f)]
    [InlineData(0.05f, 5f / 3f)]
    [InlineData(-0.02f, 5f / 3f)]
    public void The_rise_slows_down_as_the_timer_runs_out(float timer, float speed)
    {
        var popup = NewPopup();
        popup.disappearTimer = timer;
        var before = popup.Transform.Position;

        host.Step();

        var moved = popup.Transform.Position - before;
        Assert.Equal(0f, moved.X);
        Assert.Equal(speed * host.FrameLength, moved.Y, 5);
    }

    [Fact]
    public void It_rises_for_half_a_second_then_fades_and_is_gone_soon_after()
    {
        var popup = NewPopup();

        // Nine frames, so the timer is still just above zero and the popup fully opaque. Two more
        // frames begin the fade, and another two finish it.
        host.RunSeconds(0.45);
        Assert.Equal(1f, popup.popupText!.Color.A);
        host.RunSeconds(0.1);
        Assert.True(popup.popupText.Color.A < 1f);
        host.RunSeconds(0.1);

        var shown = new List<ShownNode>();
        Visibility.CollectShown(host.Scene, shown);
        Assert.DoesNotContain(shown, s => s.Node == popup.GameObject);
    }

    [Fact]
    public void A_spent_popup_is_shown_again_by_the_next_popup_of_its_template_as_if_new()
    {
        var first = NewPopup("+1");
        // A second popup is still in the air, so the next Create has to pick the spent one and not
        // a live one.
        NewPopup("+2");
        Spend(first);
        var popups = host.Object("Popups");

        var again = ValuePopup.Create(new Vector3(-2f, 0.5f, 0f), "+3", template, popups)!;

        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveInHierarchy);
        // Moved to the end of its parent's children, where a newly created popup would be.
        Assert.Same(again.GameObject, popups.Children[^1]);
        Assert.Equal(new Vector3(-2f, 0.5f, 0f), again.Transform.Position);
        Assert.Equal("+3", again.popupText!.Text);
        // Both the stored colour and the label's own must be back at full alpha, or the reused
        // popup would appear faded.
        Assert.Equal((0.5f, 1f, 1f), (again.disappearTimer, again.textColor.A, again.popupText.Color.A));
        host.Step();
        Assert.Equal(5f * host.FrameLength, again.Transform.Position.Y - 0.5f, 5);
    }

    [Fact]
    public void A_popup_shown_again_during_a_frame_starts_rising_in_the_next_as_a_new_one_does()
    {
        // Looks only at active children, since a spent popup stays under the coin switched off.
        // More than one active popup fails the test.
        ValuePopup ShownOnTheCoin() => Assert.Single(host.Object("Coin").Children, c => c.ActiveSelf && c.GetComponent<ValuePopup>() != null).GetComponent<ValuePopup>()!;
        host.Tap("Coin");
        var first = ShownOnTheCoin();
        Assert.Equal(0f, first.Transform.Position.Y);
        Spend(first);

        host.Tap("Coin");

        Assert.Same(first, ShownOnTheCoin());
        // Still at height 0 after the tap, as after the first one: a reused popup must not gain a
        // frame of rise over a new one.
        Assert.Equal(0f, first.Transform.Position.Y);
    }

    [Fact]
    public void A_spent_popup_is_not_shown_for_another_template_nor_once_its_parent_is_gone()
    {
        var holder = host.Scene.CreateObject("holder", host.Object("Popups"));
        var spent = NewPopup(parent: holder);
        Spend(spent);
        var otherTemplate = PopupTemplates.ValuePopup(Color.White);

        Assert.NotSame(spent, NewPopup(of: otherTemplate));
        host.Scene.Destroy(holder);
        // The step lets the removal take effect. The template matches this time, so only the lost
        // parent keeps the spent popup from being handed out.
        host.Step();
        Assert.NotSame(spent, NewPopup());
    }

    [Fact]
    public void Only_a_few_spent_popups_are_kept_and_the_rest_are_removed()
    {
        // ToList creates them up front, while none is spent, so no object is reused and the count
        // of distinct popups is exact.
        var popups = Enumerable.Range(0, SpentPopups.KeptPerTemplate + 3).Select(_ => NewPopup()).ToList();
        foreach (var popup in popups) popup.disappearTimer = -0.01f;

        host.RunSeconds(0.15);

        Assert.Equal(SpentPopups.KeptPerTemplate, popups.Count(p => !p.GameObject.IsDestroyed));
        Assert.Equal(3, popups.Count(p => p.GameObject.IsDestroyed));
    }

    [Fact]
    public void A_popup_whose_alpha_reaches_exactly_zero_lives_one_more_frame()
    {
        var popup = NewPopup();
        popup.disappearTimer = -0.01f;
        // A frame takes 0.5 of alpha, so this start value lands on exactly 0. Only a value below
        // zero switches the popup off, hence the extra frame.
        popup.textColor = popup.textColor with { A = 0.5f };

        host.Step();
        Assert.Equal(0f, popup.textColor.A);
        Assert.True(popup.GameObject.ActiveSelf);

        host.Step();
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
