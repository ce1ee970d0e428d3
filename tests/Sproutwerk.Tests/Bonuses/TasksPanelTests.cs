/*
 * Drives the tasks panel in a headless game: Start sets the slots in the save, DateIs lets the
 * time service answer, random.Next queues the ids of new tasks, and taps do the rest. Opening the
 * panel fills free slots, but only with a known date later than lastDayOfTask, so a test that
 * needs a slot to stay free sets that day to Today. Results are read both from the save record and
 * from what a slot shows. Rolls for a filling must be queued before the tap that triggers it.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

/// <summary>The tasks panel: new tasks on the first opening of a day, the three slots, collecting, the video and the red dot.</summary>
public class TasksPanelTests : HeadlessSceneTest
{
    /// <summary>
    /// A day is kept as one number, day, month and year in a row: 17-05-2020 is 17052020. A leading
    /// 0 is lost, so 01-01-2027 is 1012027.
    /// </summary>
    private const int Today = 17052020;
    private readonly ScriptedRandom random = new();
    /// <summary>
    /// Looked up anew at each use, so it follows the record of the run started by the test.
    /// </summary>
    private static Saving Sav => GlobalManager.sav;

    /// <summary>A player past the start screen with the slots as given; the time service has not answered yet.</summary>
    private void Start(Action<Saving>? slots = null) => base.Start(slots, new HeadlessOptions { TimeServiceUrl = "https://time.test/now", Random = random });

    /// <summary>
    /// Takes the save as a parameter because it also runs inside the start callback, which is
    /// handed the save to prepare.
    /// </summary>
    private static void Slots(Saving save, int id1, long count1, int id2, long count2, int id3, long count3) =>
        (save.aufgabe1ID, save.aufgabe1IstWert, save.aufgabe2ID, save.aufgabe2IstWert, save.aufgabe3ID, save.aufgabe3IstWert) = (id1, count1, id2, count2, id3, count3);

    private static (int, long, int, long, int, long) SlotsOf(Saving save) =>
        (save.aufgabe1ID, save.aufgabe1IstWert, save.aufgabe2ID, save.aufgabe2IstWert, save.aufgabe3ID, save.aufgabe3IstWert);

    /// <summary>What a slot shows: title, reward, progress text, and the slider's value and maximum.</summary>
    private (string, string, string, float, float) Shown(int slot)
    {
        // The slider is returned next to the text because the two can differ: a count past the
        // goal shows in the text, while the slider stops at its maximum.
        var slider = host.Object($"Task{slot}Progress").GetComponent<Slider>()!;
        return (Text($"Task{slot}Title"), Text($"Task{slot}Reward"), Text($"Task{slot}ProgressText"), slider.Value, slider.MaxValue);
    }

    private SpriteId Picture(string name) => host.Object(name).GetComponent<Image>()!.Sprite;

    private bool DotShown => host.Scene.Find("TasksDot")!.ActiveSelf;

    private static long Balance(string currency) => ClickManager.GetInstance(currency).Clicks;

    [Fact]
    public void On_a_fresh_save_the_first_opening_with_a_date_fills_all_three_slots_and_saves()
    {
        Start();
        // All slots are still free, so there is nothing for the dot to announce.
        Assert.False(DotShown);
        DateIs("17-05-2020/13:45:10");
        // One roll for each free slot, in slot order. The same task may be drawn twice, here 7 for
        // slots 1 and 3.
        random.Next(7, 5, 7);

        host.Tap("TasksButton");

        Assert.True(host.Scene.Find("TasksPanel")!.ActiveSelf);
        Assert.Equal((7, 0L, 5, 0L, 7, 0L), SlotsOf(Sav));
        Assert.Equal(Today, Sav.lastDayOfTask);
        // Read back from disk, which shows that the opening itself saves, without waiting for a
        // later save.
        var saved = Saves.Read(host.DataDirectory);
        Assert.Equal(((7, 0L, 5, 0L, 7, 0L), Today), (SlotsOf(saved), saved.lastDayOfTask));
        Assert.Equal(("4.000 Cash Clicks", "3", "0 / 4.000", 0f, 4000f), Shown(1));
        // The reward is 5 x 11 = 55, with 11 as the base reward of a player without levels.
        Assert.Equal(("10 Balloon Clicks", "55", "0 / 10", 0f, 10f), Shown(2));
        Assert.Equal((Sprites.Balloon, Sprites.O2Icon), (Picture("Task2Picture"), Picture("Task2RewardIcon")));
        Assert.Empty(Popups());
        Assert.True(DotShown);
    }

    [Fact]
    public void A_second_opening_the_same_day_draws_nothing_even_for_a_slot_freed_since()
    {
        // Slot 1 is finished and slot 3 free. The last filling day is not set, so the first
        // opening may fill, and it needs just the one roll for slot 3.
        Start(s => Slots(s, 1, 1000, 3, 20, 0, 0));
        DateIs("17-05-2020/13:45:10");
        random.Next(4);
        host.Tap("TasksButton");
        host.Tap("Task1Collect");
        host.Tap("TasksClose");

        // Slot 1 was freed by collecting, but the day has already been used, so it must stay free.
        host.Tap("TasksButton");

        Assert.Equal((0, 0L, 3, 20L, 4, 0L), SlotsOf(Sav));
        // A free slot keeps a title that tells the player what to do, while its reward is blank
        // and its goal is 0.
        Assert.Equal(("Watch Ad or wait for new task.", "", "0 / 0", 0f, 0f), Shown(1));
        Assert.Equal((Sprites.EmptyTask, Sprites.EmptyTask), (Picture("Task1Picture"), Picture("Task1RewardIcon")));
    }

    [Fact]
    public void The_next_day_fills_the_free_slots_and_running_tasks_keep_their_counts()
    {
        Start(s => { Slots(s, 0, 0, 3, 400, 0, 0); s.lastDayOfTask = 16052020; });
        DateIs("17-05-2020/13:45:10");
        // The rolls go to the free slots 1 and 3; slot 2 is running and takes none.
        random.Next(6, 2);

        host.Tap("TasksButton");

        Assert.Equal((6, 0L, 3, 400L, 2, 0L), SlotsOf(Sav));
        Assert.Equal(("1.000 Tree Clicks", "55", "400 / 1.000", 400f, 1000f), Shown(2));
    }

    /// <summary>
    /// Days must be compared as dates, not as the stored numbers. 31122026 is the larger number but
    /// lies before 1012027, so the third case has to fill and the fourth must not.
    /// </summary>
    public static TheoryData<string, int, bool, int> DaysOfLastFilling => new()
    {
        { "25-12-2026/10:00:00", 24122026, true, 25122026 },
        { "25-12-2026/10:00:00", 26122026, false, 26122026 },
        { "01-01-2027/00:00:01", 31122026, true, 1012027 },
        { "31-12-2026/10:00:00", 1012027, false, 1012027 },
    };

    [Theory]
    [MemberData(nameof(DaysOfLastFilling))]
    public void Free_slots_are_filled_only_on_a_day_later_than_their_last_filling(string answer, int lastFilled, bool fills, int filledDay)
    {
        Start(s => { Slots(s, 0, 0, 3, 400, 0, 0); s.lastDayOfTask = lastFilled; });
        DateIs(answer);
        // Queued in the cases without a filling too, so a wrong filling would show as tasks 6 and
        // 2.
        random.Next(6, 2);

        host.Tap("TasksButton");

        Assert.Equal(fills ? (6, 0L, 3, 400L, 2, 0L) : (0, 0L, 3, 400L, 0, 0L), SlotsOf(Sav));
        Assert.Equal(filledDay, Sav.lastDayOfTask);
        // In both cases without a filling the answered day lies before the stored one, and that is
        // when the warning is logged. The stored day is kept, not set back.
        Assert.Equal(!fills, host.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.StartsWith("The date went back to ")));
    }

    [Fact]
    public void A_last_slot_counted_past_its_goal_shows_it_and_pays_its_reward_at_the_levels_of_the_moment()
    {
        Start(s => Slots(s, 1, 5, 3, 20, 1, 1200));
        DateIs("17-05-2020/13:45:10");
        host.Tap("TasksButton");
        // The text shows the true count of 1.200, the slider stays at its maximum of 1.000.
        Assert.Equal(("1.000 Cash Clicks", "55", "1.200 / 1.000", 1000f, 1000f), Shown(3));
        // The levels rise after the panel showed 55. The payout is priced at the tap: 154 x 5 =
        // 770.
        host.Own(("Cash01", 3), ("Cash02", 2));
        var before = Balance("Cash");

        host.Tap("Task3Collect");

        Assert.Equal(before + 154 * 5, Balance("Cash"));
        Assert.Equal(["770"], Popups());
        Assert.Equal((1, 5L, 3, 20L, 0, 0L), SlotsOf(Sav));
        Assert.Equal(("Watch Ad or wait for new task.", "", "0 / 0", 0f, 0f), Shown(3));
        // Collecting saves too, so the freed slot is also free on disk and the reward cannot be
        // collected again after a restart.
        Assert.Equal((0, 0L), (Saves.Read(host.DataDirectory).aufgabe3ID, Saves.Read(host.DataDirectory).aufgabe3IstWert));
    }

    [Fact]
    public void Four_thousand_cash_clicks_pay_three_diamonds()
    {
        Start(s => Slots(s, 7, 4000, 0, 0, 0, 0));
        DateIs("17-05-2020/13:45:10");
        // Slots 2 and 3 are free and no filling day is set, so the opening draws two tasks.
        random.Next(1, 1);
        host.Tap("TasksButton");

        host.Tap("Task1Collect");

        Assert.Equal(3, Balance("Dia"));
        Assert.Equal(["3"], Popups());
        Assert.Equal(("Watch Ad or wait for new task.", "", "0 / 0", 0f, 0f), Shown(1));
    }

    [Fact]
    public void A_collect_button_looks_disabled_until_its_task_is_finished()
    {
        // Slot 1 is one tap short of 1.000 and slot 3 exactly on it, which is enough to collect.
        Start(s => Slots(s, 1, 999, 0, 0, 1, 1000));
        DateIs("17-05-2020/13:45:10");

        host.Tap("TasksButton");
        // The buttons take on their look when a frame runs, so the look is checked after a step,
        // here and after the last tap.
        host.Step();

        Assert.Equal((false, false, true), (Looks.Enabled(host, "Task1Collect"), Looks.Enabled(host, "Task2Collect"), Looks.Enabled(host, "Task3Collect")));
        // The last tap counted (the dialog lies over the coin, so it is counted as the coin counts it).
        TasksManager.CheckAndCountValueForTask(true, false, false);
        host.Step();
        Assert.True(Looks.Enabled(host, "Task1Collect"));
    }

    /// <summary>
    /// A free slot is told apart from an unfinished task by its id 0, and gets its own message.
    /// </summary>
    public static TheoryData<int, long, string> Refusals => new()
    {
        { 1, 999, "Finish task!" },
        { 0, 0, "Watch Ad to unlock or wait until tomorrow." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Collecting_a_free_slot_or_an_unfinished_task_says_why_and_changes_nothing(int id, long count, string message)
    {
        // With the day set to Today the opening fills nothing, so in the second case slot 1 is
        // still free when it is tapped.
        Start(s => { Slots(s, id, count, 3, 5, 4, 6); s.lastDayOfTask = Today; });
        DateIs("17-05-2020/13:45:10");
        host.Tap("TasksButton");
        var before = (Balance("Cash"), Balance("O2"), Balance("Dia"));

        host.Tap("Task1Collect");

        Assert.Equal([message], Popups());
        Assert.Equal(before, (Balance("Cash"), Balance("O2"), Balance("Dia")));
        Assert.Equal((id, count, 3, 5L, 4, 6L), SlotsOf(Sav));
    }

    [Fact]
    public void A_video_puts_a_new_task_into_the_first_free_slot_at_once()
    {
        Start(s => { Slots(s, 1, 300, 0, 0, 5, 2); s.lastDayOfTask = Today; });
        DateIs("17-05-2020/13:45:10");
        host.Tap("TasksButton");
        // Queued after the opening, so the roll is there for the video. Slot 2 is the first free
        // one, and the daily filling is already used up: the video does not depend on it.
        random.Next(8);

        host.Tap("TasksVideo");
        host.Step();

        Assert.Equal((1, 300L, 8, 0L, 5, 2L), SlotsOf(Sav));
        Assert.Equal(("4.000 Tree Clicks", "3", "0 / 4.000", 0f, 4000f), Shown(2));
        Assert.True(host.Log.Contains(LogLevel.Info, "reward: True"));
    }

    [Theory]
    [InlineData(ScriptedVideoEnd.Closed)]
    [InlineData(ScriptedVideoEnd.FailsToShow)]
    public void A_video_not_watched_to_the_end_unlocks_nothing(ScriptedVideoEnd end)
    {
        Start(s => { Slots(s, 1, 300, 0, 0, 5, 2); s.lastDayOfTask = Today; });
        // The ending is set before the video is shown; in both cases slot 2 has to stay free and
        // the running counts unchanged.
        host.Scripted.Videos.NextEnd = end;
        host.Tap("TasksButton");

        host.Tap("TasksVideo");
        host.Step();

        Assert.Equal((1, 300L, 0, 0L, 5, 2L), SlotsOf(Sav));
    }

    [Fact]
    public void With_three_tasks_running_the_video_is_not_offered_and_without_videos_the_player_is_told()
    {
        Start(s => { Slots(s, 1, 300, 2, 0, 5, 2); s.lastDayOfTask = Today; });
        DateIs("17-05-2020/13:45:10");
        host.Tap("TasksButton");

        Assert.False(Looks.Enabled(host, "TasksVideo"));
        // The button looks disabled but still takes the tap, and answers with the reason instead
        // of a video.
        host.Tap("TasksVideo");
        Assert.Equal(["First finish a task."], Popups());
        Assert.Equal(0, host.Scripted.Videos.Shown);

        // Lets the first message run out, so that the later check finds the new message alone.
        host.RunSeconds(MessageLine.ShownSeconds + 0.5);
        // A free slot makes the button available again, so the next tap gets as far as asking for
        // a video.
        Sav.aufgabe2ID = 0;
        host.Scripted.Videos.HasVideos = false;
        // Loads again now that there are no videos; otherwise the video loaded earlier could still
        // be shown.
        host.Scene.FindObjectsOfType<TasksManager>().Single().video.CreateAndLoadRewardedAd();
        host.Step();
        // The look depends on a free slot, not on a video being ready, so the player learns of the
        // missing video only by tapping.
        Assert.True(Looks.Enabled(host, "TasksVideo"));
        host.Tap("TasksVideo");

        Assert.Equal(["Video not ready. Try again."], Popups());
        Assert.True(host.Log.Contains(LogLevel.Info, "reward: False"));
    }

    [Fact]
    public void Without_a_date_opening_says_so_but_shows_the_slots_as_they_are()
    {
        Start(s => Slots(s, 0, 0, 4, 2499, 0, 0));
        host.Scripted.Web.Complete(WebAnswer.Failed);
        host.Step();
        // The failed answer stays silent until the player opens the panel, where the date is
        // needed.
        Assert.Empty(Popups());

        host.Tap("TasksButton");

        Assert.Equal(["Check internet connection."], Popups());
        Assert.Equal((0, 0L, 4, 2499L, 0, 0L), SlotsOf(Sav));
        Assert.Equal(("2.500 Tree Clicks", "121", "2.499 / 2.500", 2499f, 2500f), Shown(2));
        // The day stays unset, so a later opening with a date can still fill the free slots.
        Assert.Equal(0, Sav.lastDayOfTask);
    }

    [Fact]
    public void The_red_dot_shows_while_any_slot_holds_a_task_finished_or_not()
    {
        Start(s => { Slots(s, 0, 0, 0, 0, 2, 2500); s.lastDayOfTask = Today; });
        DateIs("17-05-2020/13:45:10");
        // The dot is on before the panel was ever opened: a task in slot 3 is enough.
        Assert.True(DotShown);

        host.Tap("TasksButton");
        host.Tap("Task3Collect");

        Assert.False(DotShown);
        // Written straight into the record; the dot follows the slots on the next frame.
        Sav.aufgabe1ID = 4;
        host.Step();
        Assert.True(DotShown);
    }

    [Fact]
    public void A_slot_holding_an_unknown_task_shows_nothing_and_collecting_frees_it_without_paying()
    {
        // The table ends at task 8, so 9 is unknown. It still occupies its slot, with the empty
        // task's goal 0 and reward text "0" next to the count of 12.
        Start(s => { Slots(s, 9, 12, 3, 0, 0, 0); s.lastDayOfTask = Today; });
        DateIs("17-05-2020/13:45:10");
        host.Tap("TasksButton");
        Assert.Equal(("", "0", "12 / 0", 0f, 0f), Shown(1));
        var before = (Balance("Cash"), Balance("O2"), Balance("Dia"));

        host.Tap("Task1Collect");

        Assert.Equal(before, (Balance("Cash"), Balance("O2"), Balance("Dia")));
        Assert.Empty(Popups());
        // Only the slot with the unknown task is freed; otherwise it would stay blocked, as no tap
        // could finish a task without a goal.
        Assert.Equal((0, 0L, 3, 0L, 0, 0L), SlotsOf(Sav));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("unknown task 9"));
    }

    /// <summary>
    /// The last value below the limit is written in full; at the limit the last three digits become
    /// a K. This limit is higher than the one for the reward texts in the slots.
    /// </summary>
    [Theory]
    [InlineData(989_999_999_999_999L, "989.999.999.999.999")]
    [InlineData(990_000_000_000_000L, "990.000.000.000K")]
    public void A_paid_amount_is_written_in_thousands_from_990_million_millions(long amount, string text) =>
        Assert.Equal(text, TasksManager.GetStringForValue(amount));
}
