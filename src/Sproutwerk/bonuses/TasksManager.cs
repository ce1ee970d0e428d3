namespace Sproutwerk;

/// <summary>The tasks: three slots of the save record that taps and caught balloons count towards.</summary>
public class TasksManager : Persistable
{
    /// <summary>
    /// Gives one event to at most one slot: the first of slots 1 and 2 running an unfinished task of the event's kind,
    /// else slot 3 when it runs a task of that kind (it counts on past its goal). Cash taps are tried first, then
    /// tree taps, then balloons.
    /// </summary>
    public static void CheckAndCountValueForTask(bool isCashClick, bool isTreeClick, bool isBalloonClick)
    {
        if (isCashClick && CountInto(TaskVO.Counted.CashTaps)) return;
        if (isTreeClick && CountInto(TaskVO.Counted.TreeTaps)) return;
        if (isBalloonClick) CountInto(TaskVO.Counted.Balloons);
    }

    private static bool CountInto(TaskVO.Counted kind)
    {
        var sav = GlobalManager.sav;
        if (TaskVO.CountedBy(sav.aufgabe1ID) == kind && sav.aufgabe1IstWert < TaskVO.GoalOf(sav.aufgabe1ID)) { sav.aufgabe1IstWert++; return true; }
        if (TaskVO.CountedBy(sav.aufgabe2ID) == kind && sav.aufgabe2IstWert < TaskVO.GoalOf(sav.aufgabe2ID)) { sav.aufgabe2IstWert++; return true; }
        if (TaskVO.CountedBy(sav.aufgabe3ID) == kind) { sav.aufgabe3IstWert++; return true; }
        return false;
    }
}
