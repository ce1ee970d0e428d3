using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The tasks' menu button with its red dot, and the tasks panel: a card per slot with the task's picture, title and
/// reward, a progress bar with its count and the collect button, then the video button that unlocks a new task.
/// The panel stands so that the world's origin, where its messages rise from, falls between the title and the first
/// slot.
/// </summary>
public static class TasksPanel
{
    private const float CardWidth = 740f;
    private const float SlotWidth = 680f;
    private const float SlotHeight = 190f;
    private const float FirstSlotY = 225f;
    private const float SlotPitch = 205f;
    private const float TextX = 150f;
    private const float TextWidth = 330f;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 TopLeft = Vector2.Zero;

    public static void Build(Scene scene, GameObject dialogLayer, TimeManager time)
    {
        var manager = scene.CreateObject("TasksManager").AddComponent<TasksManager>();
        manager.timeMan = time;
        (manager.spriteCash, manager.spriteTree, manager.spriteO2, manager.spriteBalloon, manager.spriteDia, manager.spriteEmptyTask) =
            (Sprites.CashIcon, Sprites.Tree, Sprites.O2Icon, Sprites.Balloon, Sprites.DiaIcon, Sprites.EmptyTask);
        BuildPanel(scene, dialogLayer, manager);

        var button = MenuBar.AddButton(scene, MenuSlot.Tasks, "TasksButton", Sprites.TasksIcon);
        manager.taskButton = button.GameObject;
        manager.redDotImage = AddRedDot(scene, "TasksDot", button.GameObject);
        button.Pressed += manager.clickIn;
        button.Released += manager.clickOut;
        button.Clicked += manager.ShowTasks;
    }

    private static void BuildPanel(Scene scene, GameObject dialogLayer, TasksManager manager)
    {
        var height = FirstSlotY + TaskSlot.All.Count * SlotPitch + 80f;
        var (dialog, card) = AddDialog(scene, "TasksPanel", dialogLayer, new Vector2(CardWidth, height), "Tasks", closeName: "TasksClose");
        dialog.CloseRequested += manager.CloseTasks;
        manager.tasksPanel = dialog.GameObject;
        manager.tasksPanelAsParent = card;
        manager.pfClickPopup = PopupTemplates.MessagePopup(Palette.MessagePopup);

        var one = AddSlot(scene, card, 1, manager.GetTask1Belohnung, manager);
        (manager.task1Task, manager.task1Belohnung, manager.task1Slider, manager.task1TaskImage, manager.task1BelohnungImage, manager.task1Fortschritt) = one;
        var two = AddSlot(scene, card, 2, manager.GetTask2Belohnung, manager);
        (manager.task2Task, manager.task2Belohnung, manager.task2Slider, manager.task2TaskImage, manager.task2BelohnungImage, manager.task2Fortschritt) = two;
        var three = AddSlot(scene, card, 3, manager.GetTask3Belohnung, manager);
        (manager.task3Task, manager.task3Belohnung, manager.task3Slider, manager.task3TaskImage, manager.task3BelohnungImage, manager.task3Fortschritt) = three;

        var video = VideoButton.Add(scene, "TasksVideo", card, new Vector2(0.5f, 1f), new Vector2(0, -88), new Vector2(400, 96), "New task");
        video.Clicked += manager.WatchAdAndUnlockNewTask;
        // Grey while every slot holds a task; a tap then says "First finish a task.".
        ActionLook.On(video, () => manager.HasFreeSlot);
    }

    /// <summary>
    /// A slot's card, "Task1" to "Task3": the picture of what is counted at the left; the title, the reward's
    /// picture and amount, the progress bar and "count / goal" in the middle; the collect button at the right.
    /// </summary>
    private static TaskSlotView AddSlot(Scene scene, GameObject card, int number, Action collect, TasksManager manager)
    {
        var name = "Task" + number;
        var slot = Element(scene, name, card, new Vector2(0.5f, 0f), new Vector2(0, FirstSlotY + (number - 1) * SlotPitch), new Vector2(SlotWidth, SlotHeight));
        AddPlate(slot, Palette.Plate, 0.18f);

        var picture = AddPicture(Element(scene, name + "Picture", slot, Left, new Vector2(76, 0), new Vector2(104, 104)), Sprites.EmptyTask);
        var title = AddText(Element(scene, name + "Title", slot, TopLeft, new Vector2(TextX, 42), new Vector2(TextWidth, 46), Left), "", 30, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        title.ShrinkToFit = true;
        var rewardPicture = AddPicture(Element(scene, name + "RewardIcon", slot, TopLeft, new Vector2(TextX + 20, 92), new Vector2(40, 40)), Sprites.EmptyTask);
        var reward = AddText(Element(scene, name + "Reward", slot, TopLeft, new Vector2(TextX + 50, 92), new Vector2(TextWidth - 50, 42), Left), "", 30, Palette.CardText, TextAlign.Start, FontWeight.Bold);
        reward.ShrinkToFit = true;
        var progress = AddProgressBar(scene, Element(scene, name + "Progress", slot, TopLeft, new Vector2(TextX, 138), new Vector2(TextWidth, 20), Left));
        var count = AddText(Element(scene, name + "ProgressText", slot, TopLeft, new Vector2(TextX, 168), new Vector2(TextWidth, 30), Left), "0 / 0", 24, Palette.CardSoft, TextAlign.End, FontWeight.Bold);
        count.ShrinkToFit = true;

        var button = AddTextButton(scene, name + "Collect", slot, new Vector2(1f, 0.5f), new Vector2(-96, 0), new Vector2(164, 84), "Collect", Palette.Confirm, 32f);
        button.Clicked += collect;
        // Grey until the task is finished; a tap before says "Finish task!".
        ActionLook.On(button, () => manager.CanCollect(number));
        return new TaskSlotView(title, reward, progress, picture, rewardPicture, count);
    }

    /// <summary>A slider that only shows: a round track that fills green up to the value, with no knob, and that takes no pointer.</summary>
    private static Slider AddProgressBar(Scene scene, GameObject element)
    {
        AddPlate(element, Palette.ProgressTrack, 1f);
        var fill = AddPlate(Stretched(scene, element.Name + "Fill", element), Palette.Confirm, 1f);
        var slider = element.AddComponent<Slider>();
        slider.Fill = fill;
        return slider;
    }
}
