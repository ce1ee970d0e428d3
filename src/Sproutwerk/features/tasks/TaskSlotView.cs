using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>What the tasks panel shows of one slot: title, reward, the two pictures, the progress bar and its text.</summary>
public sealed record TaskSlotView(TextLabel? Task, TextLabel? Belohnung, Slider? Slider, Image? TaskImage, Image? BelohnungImage, TextLabel? Fortschritt)
{
    public void Show(string title, string reward, SpriteId taskPicture, SpriteId rewardPicture, long count, long goal)
    {
        if (Task != null) Task.Text = title;
        if (Belohnung != null) Belohnung.Text = reward;
        if (TaskImage != null) TaskImage.Sprite = taskPicture;
        if (BelohnungImage != null) BelohnungImage.Sprite = rewardPicture;
        if (Fortschritt != null)
        {
            var notation = GameRun.Of(Fortschritt.Scene).Notation;
            Fortschritt.Text = NumberFormat.Full(count, notation) + " / " + NumberFormat.Full(goal, notation);
        }
        if (Slider == null) return;
        // The maximum first: the value is kept within the range the slider has at the time.
        Slider.MaxValue = goal;
        Slider.Value = count;
    }
}
