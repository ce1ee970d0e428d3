namespace Sproutwerk;

/// <summary>What an item is in its line: the offline capacity, the tap item or a producer.</summary>
public enum ItemRole { OfflineCapacity, TapItem, Producer }

/// <summary>
/// One row of the item table: the item's line and name, the save field of its level, how its price grows, its
/// level cap and what one level counts in the line's production rate.
/// </summary>
public sealed record ItemDefinition(string Line, string Name, string SaveField, ItemRole Role, int Index, float? FixedFactor, int? LevelCap, long Weight);

/// <summary>The 44 items: 22 a line, the Cash line ("Cash") and the O2 line ("O2").</summary>
public static class ItemTable
{
    public const string CashLine = "Cash";
    public const string O2Line = "O2";
    public const int OfflineCap = 24;

    public static readonly IReadOnlyList<ItemDefinition> All = Build();

    private static readonly Dictionary<(string Line, string Name), ItemDefinition> ByLineAndName =
        All.ToDictionary(item => (item.Line, item.Name));

    /// <summary>The row of an item by its line and name, or none when no row matches both.</summary>
    public static ItemDefinition? Find(string line, string name) => ByLineAndName.GetValueOrDefault((line, name));

    /// <summary>The 22 rows of one line, offline item first, then the tap item, then producers 01 to 20.</summary>
    public static IEnumerable<ItemDefinition> Line(string line) => All.Where(item => item.Line == line);

    private static List<ItemDefinition> Build()
    {
        var rows = new List<ItemDefinition>();
        foreach (var (line, prefix, field) in new[] { (CashLine, "Cash", "w1Cash"), (O2Line, "O2_", "w1Tree") })
        {
            rows.Add(new(line, line == CashLine ? "CashOff" : "O2_Off", field + "OffLevel", ItemRole.OfflineCapacity, -1, 2f, OfflineCap, 0));
            rows.Add(new(line, prefix + "00", field + "0Level", ItemRole.TapItem, 0, 2.5f, null, 0));
            for (var n = 1; n <= 20; n++)
            {
                rows.Add(new(line, $"{prefix}{n:00}", $"{field}{n}Level", ItemRole.Producer, n, null, null, BalloonManager.RateWeights[n - 1]));
            }
        }
        return rows;
    }
}
