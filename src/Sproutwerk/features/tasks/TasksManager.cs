using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The tasks: three slots of the save record that taps and caught balloons count towards, and their panel. On the
/// first opening of the panel on a new day (by the time manager's date, a day later than the last one slots were
/// filled on) every free slot gets a new task drawn at random; a video fills the first free slot at once. A finished
/// task pays its reward, priced at the moment of collecting, and frees its slot. Unfinished tasks stay, with their
/// counts, from day to day.
/// </summary>
public class TasksManager : Persistable
{
    public const long Threshold = 990_000_000_000_000;

    public const string NoDateText = "Check internet connection.";
    public const string FreeSlotTitle = "Watch Ad or wait for new task.";
    public const string FreeSlotText = "Watch Ad to unlock or wait until tomorrow.";
    public const string FinishTaskText = "Finish task!";
    public const string AllRunningText = "First finish a task.";
    public const string VideoNotReadyText = "Video not ready. Try again.";

    public GameObject? tasksPanel;
    public GameObject? taskButton;
    public TextLabel? task1Task;
    public TextLabel? task1Belohnung;
    public Slider? task1Slider;
    public Image? task1TaskImage;
    public Image? task1BelohnungImage;
    public TextLabel? task1Fortschritt;
    public TextLabel? task2Task;
    public TextLabel? task2Belohnung;
    public Slider? task2Slider;
    public Image? task2TaskImage;
    public Image? task2BelohnungImage;
    public TextLabel? task2Fortschritt;
    public TextLabel? task3Task;
    public TextLabel? task3Belohnung;
    public Slider? task3Slider;
    public Image? task3TaskImage;
    public Image? task3BelohnungImage;
    public TextLabel? task3Fortschritt;
    public SpriteId spriteCash;
    public SpriteId spriteTree;
    public SpriteId spriteO2;
    public SpriteId spriteBalloon;
    public SpriteId spriteDia;
    public SpriteId spriteEmptyTask;
    public GameObject? redDotImage;
    public TimeManager? timeMan;
    public Template? pfClickPopup;
    public GameObject? tasksPanelAsParent;

    /// <summary>The video that puts a new task into a free slot.</summary>
    public readonly RewardedVideoFlow video;

    private readonly NewDayCheck newDay = new("the free task slots were last filled");

    public TasksManager() => video = new RewardedVideoFlow(AdvertSettings.TasksUnit, VideoServiceOrder.PrimaryFirst, VideoNotReadyText, GetVideoReward, logsReadiness: true);

    private Saving sav => Run.Record;

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>
    /// Gives one event to at most one slot: the first of slots 1 and 2 running an unfinished task of the event's kind,
    /// else slot 3 when it runs a task of that kind (it counts on past its goal). Cash taps are tried first, then
    /// tree taps, then balloons.
    /// </summary>
    public static void CheckAndCountValueForTask(bool isCashClick, bool isTreeClick, bool isBalloonClick) =>
        CheckAndCountValueForTask(GameRun.Current.Record, isCashClick, isTreeClick, isBalloonClick);

    /// <summary>The same, into the task slots of a run's record.</summary>
    public static void CheckAndCountValueForTask(Saving sav, bool isCashClick, bool isTreeClick, bool isBalloonClick)
    {
        if (isCashClick && CountInto(sav, TaskVO.Counted.CashTaps)) return;
        if (isTreeClick && CountInto(sav, TaskVO.Counted.TreeTaps)) return;
        if (isBalloonClick) CountInto(sav, TaskVO.Counted.Balloons);
    }

    protected override void Start()
    {
        video.pfClickPopup = pfClickPopup;
        video.messageParent = tasksPanelAsParent;
        video.Start(Run);
        ladeUndFuelleAufgaben(false);
    }

    protected override void Update() => ShowRedDot();

    /// <summary>
    /// The menu button. The panel opens first, so that a message about the date rises on an open panel; the slots
    /// are filled in the same frame.
    /// </summary>
    public virtual void ShowTasks()
    {
        tasksPanel?.GetComponent<Dialog>()?.Open();
        ladeUndFuelleAufgaben(true);
    }

    public virtual void CloseTasks() => tasksPanel?.GetComponent<Dialog>()?.Close();

    /// <summary>On the first call of a new day with a known date, every free slot gets a new task; then the slots are shown.</summary>
    public void ladeUndFuelleAufgaben(bool showErrors)
    {
        var today = timeMan?.getCurrentDateNow() ?? 0;
        if (today != 0 && newDay.IsNewDay(today, sav.lastDayOfTask, Scene.Log))
        {
            foreach (var slot in TaskSlot.All)
            {
                if (slot.IsFreeIn(sav)) slot.Set(sav, DrawTaskId(), slot.CountIn(sav));
            }
            sav.lastDayOfTask = today;
            GlobalManager.Save(Run);
        }
        if (today == 0 && showErrors) Popup(NoDateText);
        fuelleAufgaben();
        ShowRedDot();
    }

    /// <summary>Shows each slot's task as it stands; the panel does not follow the counts while it is open.</summary>
    public void fuelleAufgaben()
    {
        foreach (var slot in TaskSlot.All)
        {
            var id = slot.IdIn(sav);
            if (id == 0)
            {
                ClearTask(slot.Number);
                continue;
            }
            var task = GetTask(id);
            View(slot.Number).Show(task.task, task.belohnungText, task.spriteTask, task.spriteBelohnung, slot.CountIn(sav), task.goal);
        }
    }

    public void clearTask1() => ClearTask(1);

    public void clearTask2() => ClearTask(2);

    public void clearTask3() => ClearTask(3);

    public void GetTask1Belohnung() => Collect(TaskSlot.All[0]);

    public void GetTask2Belohnung() => Collect(TaskSlot.All[1]);

    public void GetTask3Belohnung() => Collect(TaskSlot.All[2]);

    /// <summary>
    /// Pays a finished task at the item levels of this moment and says how much; true when the slot may be freed.
    /// A task id outside the table (a hand-made save) pays nothing and frees its slot, so the player gets a real
    /// task again.
    /// </summary>
    public bool CheckAndGetTaskForBelohnung(int taskID, long taskIstWert)
    {
        if (taskID == 0)
        {
            Popup(FreeSlotText);
            return false;
        }
        var task = GetTask(taskID);
        if (task.id == 0)
        {
            Scene.Log.Warning($"A task slot held the unknown task {taskID}; it is freed without a reward.");
            return true;
        }
        if (taskIstWert < task.goal)
        {
            Popup(FinishTaskText);
            return false;
        }
        Run.Counter(task.belohnungName).AddClicks(task.belohnungWert, true);
        Popup(GetStringForValue(task.belohnungWert, Run.Notation));
        return true;
    }

    /// <summary>Whether the slot's collect button would pay: its task is finished (or unknown, and so freed).</summary>
    public bool CanCollect(int slotNumber)
    {
        var slot = TaskSlot.All[slotNumber - 1];
        return !slot.IsFreeIn(sav) && slot.CountIn(sav) >= TaskVO.GoalOf(slot.IdIn(sav));
    }

    public bool HasFreeSlot => TaskSlot.All.Any(slot => slot.IsFreeIn(sav));

    /// <summary>The video button: a new task at once, while a slot is free.</summary>
    public void WatchAdAndUnlockNewTask()
    {
        if (sav.aufgabe1ID != 0 && sav.aufgabe2ID != 0 && sav.aufgabe3ID != 0) Popup(AllRunningText);
        else video.ShowVideoAd();
    }

    /// <summary>A watched video's reward: a new task in the first free slot, shown at once and saved with the next save.</summary>
    public void GetVideoReward()
    {
        foreach (var slot in TaskSlot.All)
        {
            if (!slot.IsFreeIn(sav)) continue;
            slot.Set(sav, DrawTaskId(), 0);
            break;
        }
        fuelleAufgaben();
    }

    /// <summary>The red dot shows while any slot holds a task, finished or not.</summary>
    public void ShowRedDot() => redDotImage?.SetActive(sav.aufgabe1ID != 0 || sav.aufgabe2ID != 0 || sav.aufgabe3ID != 0);

    public void clickIn() => PressEffect.In(taskButton);

    public void clickOut() => PressEffect.Out(taskButton);

    private void Collect(TaskSlot slot)
    {
        if (!CheckAndGetTaskForBelohnung(slot.IdIn(sav), slot.CountIn(sav))) return;
        slot.Set(sav, 0, 0);
        GlobalManager.Save(Run);
        ClearTask(slot.Number);
    }

    private void ClearTask(int slot) => View(slot).Show(FreeSlotTitle, "", spriteEmptyTask, spriteEmptyTask, 0, 0);

    private TaskVO GetTask(int id) => TaskVO.getTask(Run, id, spriteCash, spriteO2, spriteBalloon, spriteDia, spriteTree);

    /// <summary>Any task of the table, each as likely; slots may well hold the same one.</summary>
    private int DrawTaskId() => Scene.Random.Range(1, TaskVO.TASK_MAX_ID + 1);

    private TaskSlotView View(int slot) => slot switch
    {
        1 => new(task1Task, task1Belohnung, task1Slider, task1TaskImage, task1BelohnungImage, task1Fortschritt),
        2 => new(task2Task, task2Belohnung, task2Slider, task2TaskImage, task2BelohnungImage, task2Fortschritt),
        _ => new(task3Task, task3Belohnung, task3Slider, task3TaskImage, task3BelohnungImage, task3Fortschritt),
    };

    private void Popup(string text) => video.TellPlayer(text);

    private static bool CountInto(Saving sav, TaskVO.Counted kind)
    {
        if (TaskVO.CountedBy(sav.aufgabe1ID) == kind && sav.aufgabe1IstWert < TaskVO.GoalOf(sav.aufgabe1ID)) { sav.aufgabe1IstWert++; return true; }
        if (TaskVO.CountedBy(sav.aufgabe2ID) == kind && sav.aufgabe2IstWert < TaskVO.GoalOf(sav.aufgabe2ID)) { sav.aufgabe2IstWert++; return true; }
        if (TaskVO.CountedBy(sav.aufgabe3ID) == kind) { sav.aufgabe3IstWert++; return true; }
        return false;
    }
}
