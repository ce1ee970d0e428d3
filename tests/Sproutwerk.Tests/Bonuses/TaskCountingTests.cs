/*
 * Checks the counting of taps against the three task slots and the building of a task from its id.
 * Slots writes ids and counts into the shared record, CheckAndCountValueForTask changes the counts
 * there, and Counts reads them back. The three flags of that call stand for a cash, a tree and a
 * balloon event, in this order. Tasks 1, 2 and 7 count cash, 3, 4 and 8 trees, 5 and 6 balloons.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

public class TaskCountingTests : IDisposable
{
    /// <summary>
    /// Each picture has its own name, so a swap of the counted picture and the reward picture shows
    /// up.
    /// </summary>
    private static readonly SpriteId Cash = new("c"), O2 = new("o"), Balloon = new("b"), Dia = new("d"), Tree = new("t");

    private readonly TemporaryDirectory data = new();

    /// <summary>Each test reads and writes the record of a run of its own, on an empty scene.</summary>
    public TaskCountingTests() => TestScenes.StartRun(TestScenes.Empty(), data.Path);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Changes the running record itself and returns that same object, not a copy; the counts read
    /// later are the game's own.
    /// </summary>
    private static Saving Slots(int id1, long count1, int id2, long count2, int id3, long count3)
    {
        var sav = GlobalManager.sav;
        (sav.aufgabe1ID, sav.aufgabe1IstWert, sav.aufgabe2ID, sav.aufgabe2IstWert, sav.aufgabe3ID, sav.aufgabe3IstWert) = (id1, count1, id2, count2, id3, count3);
        return sav;
    }

    private static (long, long, long) Counts(Saving sav) => (sav.aufgabe1IstWert, sav.aufgabe2IstWert, sav.aufgabe3IstWert);

    [Fact]
    public void A_finished_first_slot_passes_the_next_tap_to_the_second()
    {
        // Task 1 has the goal 1.000, so slot 1 has room for exactly one more tap. The tap after
        // that moves on to slot 2, which also counts cash.
        var sav = Slots(1, 999, 2, 0, 0, 0);

        TasksManager.CheckAndCountValueForTask(true, false, false);
        Assert.Equal((1000L, 0L, 0L), Counts(sav));

        TasksManager.CheckAndCountValueForTask(true, false, false);
        Assert.Equal((1000L, 1L, 0L), Counts(sav));
    }

    [Fact]
    public void The_third_slot_counts_on_past_its_goal()
    {
        // Slot 1 is full and slot 2 counts trees, so the cash taps fall to slot 3. Its goal of
        // 4.000 is already reached, yet it goes on: 4.000 + 250 = 4.250.
        var sav = Slots(1, 1000, 3, 5, 7, 4000);

        for (var i = 0; i < 250; i++) TasksManager.CheckAndCountValueForTask(true, false, false);

        Assert.Equal((1000L, 5L, 4250L), Counts(sav));
    }

    /// <summary>
    /// The last three numbers are the expected counts. Ids 1, 2, 7 hold no tree task, so a tree
    /// event is lost; 9, -3 and 0 are no tasks at all; with 6, 5, 5 only the first balloon slot
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, 1, 2, 7, 0L, 0L, 0L)]
    [InlineData(false, false, true, 0, 5, 0, 0L, 1L, 0L)]
    [InlineData(false, true, false, 3, 4, 8, 1L, 0L, 0L)]
    [InlineData(true, false, false, 3, 5, 7, 0L, 0L, 1L)]
    [InlineData(true, false, false, 9, -3, 0, 0L, 0L, 0L)]
    [InlineData(false, false, true, 6, 5, 5, 1L, 0L, 0L)]
    public void An_event_goes_to_the_first_open_slot_of_its_kind_or_nowhere(bool cash, bool tree, bool balloon, int id1, int id2, int id3, long c1, long c2, long c3)
    {
        var sav = Slots(id1, 0, id2, 0, id3, 0);

        TasksManager.CheckAndCountValueForTask(cash, tree, balloon);

        Assert.Equal((c1, c2, c3), Counts(sav));
    }

    [Fact]
    public void A_tap_counts_as_one_event_only_even_when_it_is_both_kinds()
    {
        // Slot 1 wants cash and slot 2 trees. With both flags set the cash slot takes the event
        // and the tree slot gets nothing.
        var sav = Slots(1, 0, 3, 0, 0, 0);

        TasksManager.CheckAndCountValueForTask(true, true, false);

        Assert.Equal((1L, 0L, 0L), Counts(sav));
    }

    /// <summary>
    /// Rewards are 5 or 11 times the base reward, which is 154 Cash and 22 O2 at the levels the
    /// test sets; the diamond tasks pay a fixed 3.
    /// </summary>
    public static TheoryData<int, string, long, string, long, string, SpriteId, SpriteId> Tasks => new()
    {
        { 1, "1.000 Cash Clicks", 1000, "Cash", 5 * 154, "770", Cash, Cash },
        { 2, "2.500 Cash Clicks", 2500, "Cash", 11 * 154, "1.694", Cash, Cash },
        { 3, "1.000 Tree Clicks", 1000, "O2", 5 * 22, "110", Tree, O2 },
        { 4, "2.500 Tree Clicks", 2500, "O2", 11 * 22, "242", Tree, O2 },
        { 5, "10 Balloon Clicks", 10, "O2", 5 * 22, "110", Balloon, O2 },
        { 6, "25 Balloon Clicks", 25, "Cash", 11 * 154, "1.694", Balloon, Cash },
        { 7, "4.000 Cash Clicks", 4000, "Dia", 3, "3", Cash, Dia },
        { 8, "4.000 Tree Clicks", 4000, "Dia", 3, "3", Tree, Dia },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void Each_task_is_built_from_the_table_with_its_reward_priced_from_the_levels_now(int id, string title, long goal, string currency, long reward, string rewardText, SpriteId counted, SpriteId rewardSprite)
    {
        // Set before getTask, which prices the reward from the levels at the time of the call.
        GlobalManager.sav.w1Cash1Level = 3;
        GlobalManager.sav.w1Cash2Level = 2;
        GlobalManager.sav.w1Tree1Level = 1;

        var task = TaskVO.getTask(id, Cash, O2, Balloon, Dia, Tree);

        Assert.Equal((id, title, goal, currency, reward), (task.id, task.task, task.goal, task.belohnungName, task.belohnungWert));
        Assert.Equal((counted, rewardSprite), (task.spriteTask, task.spriteBelohnung));
        Assert.Equal(rewardText, task.belohnungText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    public void An_id_outside_the_table_gives_the_empty_task(int id)
    {
        var task = TaskVO.getTask(id, Cash, O2, Balloon, Dia, Tree);

        // The empty task is a real object with empty texts, but its reward text is "0", not blank.
        Assert.Equal((0, 0L, "", "0", 0L, ""), (task.id, task.goal, task.task, task.belohnungText, task.belohnungWert, task.belohnungName));
        Assert.True(task.spriteTask.IsNone && task.spriteBelohnung.IsNone);
    }

    [Fact]
    public void Reward_texts_are_shortened_from_a_million_millions()
    {
        // Below 1.000.000.000.000 the number is written in full; from there on the last three
        // digits give way to a K.
        Assert.Equal("999.999.999.999", TaskVO.GetStringForValue(999_999_999_999));
        Assert.Equal("1.000.000.000K", TaskVO.GetStringForValue(1_000_000_000_000));
        Assert.Equal(8, TaskVO.TASK_MAX_ID);
    }
}
