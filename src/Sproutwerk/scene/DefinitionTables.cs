/*
 * Compares table rows with their place, with the rows before them and with limits such as a
 * positive reward, and returns the first mismatch as a sentence, or null when the table holds.
 * CheckAll alone turns such a sentence into an exception. The table checks take their rows as a
 * parameter and keep what they have seen in locals, so a call leaves nothing behind for the next.
 * Items go through two passes, row by row and then grouped by line; their private helpers return
 * the bare problem, and CheckItems puts the row or line in front.
 */
using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Checks the game's read-only tables (currencies, items, tasks, trade offers, the daily ladder) once at start. Each check names the first bad row,
/// so a mistake in the tables stops the game with one line that says where it is.
/// </summary>
public static class DefinitionTables
{
    /// <summary>Checks every table; throws <see cref="DefinitionTableException"/> with the first problem found.</summary>
    public static void CheckAll()
    {
        // The ?? chain stops at the first sentence, so a later table is read only when the earlier
        // ones passed.
        var problem = CheckCurrencies(Currencies.All) ?? CheckItems(ItemTable.All) ?? CheckTasks(TaskVO.Table) ?? CheckMiniTaskOffers(MiniTaskVO.Table)
            ?? CheckDailyLadder(DailyLadder.Days);
        if (problem != null) throw new DefinitionTableException(problem);
    }

    /// <summary>
    /// A currency's Index must equal its zero-based place, so moving or inserting a row means
    /// renumbering those after it.
    /// </summary>
    public static string? CheckCurrencies(IReadOnlyList<Currency> rows)
    {
        var names = new HashSet<string>();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!names.Add(row.ClickName)) return $"Currency table, row '{row.ClickName}': the name is used twice";
            if (row.Index != i) return $"Currency table, row '{row.ClickName}': it stands at place {i} but says {row.Index}";
        }
        return null;
    }

    public static string? CheckItems(IReadOnlyList<ItemDefinition> rows)
    {
        // These collections live across the whole loop, because a duplicate shows only against the
        // rows already seen.
        var names = new HashSet<string>();
        var fields = new HashSet<string>();
        var pictures = new Dictionary<SpriteId, ItemDefinition>();
        foreach (var row in rows)
        {
            var problem = CheckItem(row, names, fields) ?? CheckPicture(row, pictures);
            if (problem != null) return $"Item table, row '{row.Name}': {problem}";
        }
        // Grouping gathers a line's rows even when they are not adjacent, and the first pass has
        // already proved that each line name exists.
        foreach (var line in rows.GroupBy(row => row.Line))
        {
            var problem = CheckLine(line.ToList());
            if (problem != null) return $"Item table, line '{line.Key}': {problem}";
        }
        return null;
    }

    /// <summary>
    /// Ids count from 1 without gaps: the row at index 0 must have id 1.
    /// </summary>
    public static string? CheckTasks(IReadOnlyList<TaskVO.Definition> rows)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var problem =
                row.Id != i + 1 ? $"it stands at place {i + 1} of the table, so its id must be {i + 1}" :
                row.Goal <= 0 ? "its goal must be above 0" :
                row.RewardFactor <= 0 ? "its reward factor must be above 0" :
                row.Kind == TaskVO.Counted.Nothing ? "it counts nothing" :
                string.IsNullOrWhiteSpace(row.Title) ? "it has no title" : null;
            if (problem != null) return $"Task table, row {row.Id.ToString(CultureInfo.InvariantCulture)}: {problem}";
        }
        return null;
    }

    public static string? CheckDailyLadder(IReadOnlyList<DailyStep> rows)
    {
        // The count comes first, because a ladder that is too short could still number its days
        // correctly.
        if (rows.Count != DailyLadder.DayCount) return $"Daily ladder: it needs {DailyLadder.DayCount} days, one per day box, not {rows.Count}";
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var problem =
                row.Day != i + 1 ? $"it stands at place {i + 1} of the ladder, so it must be day {i + 1}" :
                row.RewardFactor <= 0 ? "its reward factor must be above 0" : null;
            if (problem != null) return $"Daily ladder, day {row.Day.ToString(CultureInfo.InvariantCulture)}: {problem}";
        }
        return null;
    }

    /// <summary>The offer rows must cover every roll from the lowest to the highest once, in order, and each side must be worth something.</summary>
    public static string? CheckMiniTaskOffers(IReadOnlyList<MiniTaskVO.Offer> rows)
    {
        // Holds the roll the next row must start at. A row ending at 30 moves it to 31, so a next
        // row starting at 30 (overlap) or 32 (gap) is refused.
        var nextRoll = MiniTaskVO.LowestRoll;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var problem =
                row.FirstRoll != nextRoll ? $"it starts at roll {row.FirstRoll.ToString(CultureInfo.InvariantCulture)}, but the rolls go on at {nextRoll.ToString(CultureInfo.InvariantCulture)}" :
                row.LastRoll < row.FirstRoll ? "its last roll lies before its first" :
                row.LastRoll > MiniTaskVO.HighestRoll ? $"it goes past the highest roll, {MiniTaskVO.HighestRoll.ToString(CultureInfo.InvariantCulture)}" :
                !IsWorthSomething(row.Give) ? "what it gives must be a share above 0" :
                !IsWorthSomething(row.Get) ? "what it gets must be a share above 0" : null;
            if (problem != null) return $"Trade offer table, row {(i + 1).ToString(CultureInfo.InvariantCulture)} ({row.Currency}): {problem}";
            nextRoll = row.LastRoll + 1;
        }
        // Rows past the highest roll were refused in the loop, so what remains here is a missing
        // tail, or an empty table, which reports the range from the lowest roll on.
        return nextRoll == MiniTaskVO.HighestRoll + 1 ? null : $"Trade offer table: no row for the rolls from {nextRoll.ToString(CultureInfo.InvariantCulture)} to {MiniTaskVO.HighestRoll.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Tests both numbers rather than their quotient, so a small share such as 1 per 1000 still
    /// counts.
    /// </summary>
    private static bool IsWorthSomething(MiniTaskVO.Share share) => share.Times > 0 && share.Per > 0;

    /// <summary>
    /// Adds the row's name and save field to the caller's sets as it goes, so it must run once per
    /// row.
    /// </summary>
    private static string? CheckItem(ItemDefinition row, HashSet<string> names, HashSet<string> fields)
    {
        if (!names.Add(row.Name)) return "the name is used twice";
        if (!Saving.HasLevelField(row.SaveField)) return $"the save record has no level field '{row.SaveField}'";
        if (!fields.Add(row.SaveField)) return $"the save field '{row.SaveField}' is used twice";
        if (ItemTable.LineNamed(row.Line) == null) return $"there is no line '{row.Line}'";
        if (row.BaseCost <= 0) return "its base cost must be above 0";
        // A null factor does not match this pattern and passes, as does a null level cap below.
        if (row.FixedFactor is <= 1f) return "its price factor must be above 1";
        if (row.LevelCap is <= 0) return "its level cap must be above 0";
        if (string.IsNullOrWhiteSpace(row.Title)) return "it has no title";
        if (row.Role != ItemRole.Producer) return null;
        // Must come before the rate comparison, which divides by the interval.
        if (row.TimeInterval <= 0f || row.ClickAmount <= 0) return "a producer needs an amount and an interval above 0";
        var live = row.ClickAmount / (double)row.TimeInterval;
        var offline = row.RateWeight / 10.0;
        // The tolerance is 0.000001 up to a rate of 1 and grows with the rate above that, to 0.005
        // at 5000 a second. For example, 1 every 2.5 seconds makes 0.4, which agrees with weight 4
        // but not with weight 3.
        if (Math.Abs(live - offline) > 1e-6 * Math.Max(1.0, offline))
            return $"it makes {live.ToString(CultureInfo.InvariantCulture)} a second live but its weight counts {offline.ToString(CultureInfo.InvariantCulture)} a second offline";
        return null;
    }

    /// <summary>Every producer has a picture of its own, so a player tells the rows apart; the offline items may share theirs.</summary>
    private static string? CheckPicture(ItemDefinition row, Dictionary<SpriteId, ItemDefinition> pictures)
    {
        if (row.Picture.IsNone) return "it has no picture";
        // A failed TryAdd keeps the first owner. Comparing with that one is enough, since a
        // picture can only have gained further users while none of them was a producer.
        if (!pictures.TryAdd(row.Picture, row) && (row.Role == ItemRole.Producer || pictures[row.Picture].Role == ItemRole.Producer))
            return $"its picture '{row.Picture.Name}' is already the picture of '{pictures[row.Picture].Name}'";
        return null;
    }

    private static string? CheckLine(List<ItemDefinition> line)
    {
        if (line.Count(row => row.Role == ItemRole.OfflineCapacity) != 1) return "it needs exactly one offline item";
        if (line.Count(row => row.Role == ItemRole.TapItem) != 1) return "it needs exactly one tap item";
        // Sorting makes the table order irrelevant, while a gap or a repeat such as 1, 2, 2 still
        // breaks the match. Economy reads its intervals and titles at Index - 1, so the numbers
        // must start at 1.
        var producers = line.Where(row => row.Role == ItemRole.Producer).Select(row => row.Index).Order().ToList();
        if (!producers.SequenceEqual(Enumerable.Range(1, ItemTable.ProducersPerLine)))
            return $"it needs producers 1 to {ItemTable.ProducersPerLine}, each once";
        return null;
    }
}
