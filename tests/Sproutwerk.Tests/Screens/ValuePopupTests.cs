using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

[Collection(GameStateCollection.Name)]
public class ValuePopupTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FramesPerSecond = 20 });

    public void Dispose() => host.Dispose();

    private ValuePopup NewPopup(string text = "+128") =>
        ValuePopup.Create(new Vector3(1f, 2f, 0f), text, PopupTemplates.ValuePopup(new Color(1f, 0.9f, 0.3f)), host.Object("Popups"));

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
    public void A_popup_made_under_a_closed_dialog_shows_its_text_when_the_dialog_opens()
    {
        var dialog = UiBuilder.AddDialog(host.Scene, "Closed", host.Object("DialogLayer"), new Vector2(400, 300), "Closed").Dialog;

        var popup = ValuePopup.Create(Vector3.Zero, "Wait for next video.", PopupTemplates.ValuePopup(Color.White), dialog.GameObject);
        dialog.Open();
        host.Step();

        Assert.Equal("Wait for next video.", popup.GameObject.GetComponent<WorldText>()!.Text);
        Assert.Equal(1f, popup.textColor.A);
    }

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

        host.RunSeconds(0.45);
        Assert.Equal(1f, popup.popupText!.Color.A);
        host.RunSeconds(0.1);
        Assert.True(popup.popupText.Color.A < 1f);
        host.RunSeconds(0.1);

        Assert.True(popup.GameObject.IsDestroyed);
        Assert.Empty(host.Object("Popups").Children);
    }

    [Fact]
    public void A_popup_whose_alpha_reaches_exactly_zero_lives_one_more_frame()
    {
        var popup = NewPopup();
        popup.disappearTimer = -0.01f;
        popup.textColor = popup.textColor with { A = 0.5f };

        host.Step();
        Assert.Equal(0f, popup.textColor.A);
        Assert.False(popup.GameObject.IsDestroyed);

        host.Step();
        Assert.True(popup.GameObject.IsDestroyed);
    }
}
