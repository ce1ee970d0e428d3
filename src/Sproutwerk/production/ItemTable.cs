using System.Globalization;

namespace Sproutwerk;

/// <summary>
/// The 44 items: 22 a line, the Cash line ("Cash") and the O2 line ("O2"), each with its offline item, its tap item
/// and producers 01 to 20. The rows are put together once from the economy's columns.
/// </summary>
public static class ItemTable
{
    public const string CashLine = "Cash";
    public const string O2Line = "O2";

    /// <summary>Most hours of time away an offline item pays for.</summary>
    public const int OfflineCap = Economy.OfflineCap;

    public const int ProducersPerLine = 20;

    public static readonly IReadOnlyList<ItemDefinition> All = Build();

    private static readonly Dictionary<string, ItemLine> LinesByItsName = Economy.Lines.ToDictionary(line => line.Name);
    private static readonly Dictionary<(string Line, string Name), ItemDefinition> ByLineAndName = All.ToDictionary(item => (item.Line, item.Name));
    private static readonly Dictionary<string, ItemDefinition> ByName = All.ToDictionary(item => item.Name);
    private static readonly Dictionary<string, ItemDefinition[]> LinesByName = All.GroupBy(item => item.Line).ToDictionary(line => line.Key, line => line.ToArray());
    private static readonly Dictionary<string, ItemDefinition[]> ProducersByLine =
        All.Where(item => item.Role == ItemRole.Producer).GroupBy(item => item.Line).ToDictionary(line => line.Key, line => line.ToArray());

    /// <summary>The row of an item by its line and name, or none when no row matches both.</summary>
    public static ItemDefinition? Find(string line, string name) => ByLineAndName.GetValueOrDefault((line, name));

    /// <summary>The row of an item by its name alone (the names are unique across both lines), or none.</summary>
    public static ItemDefinition? Named(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The 22 rows of one line, offline item first, then the tap item, then producers 01 to 20; none for another line.</summary>
    public static IReadOnlyList<ItemDefinition> Line(string line) => LinesByName.GetValueOrDefault(line) ?? [];

    /// <summary>The line of this name ("Cash" or "O2"), or none.</summary>
    public static ItemLine? LineNamed(string line) => LinesByItsName.GetValueOrDefault(line);

    /// <summary>The offline item of a line: its level is the hours of time away the line pays for.</summary>
    public static ItemDefinition OfflineItem(ItemLine line) => Line(line.Name).First(item => item.Role == ItemRole.OfflineCapacity);

    /// <summary>The tap item of a line ("Cash" or "O2"): level n pays 2 to the power n a tap on the line's target.</summary>
    public static ItemDefinition TapItem(string line) => Line(line).First(item => item.Role == ItemRole.TapItem);

    /// <summary>Producers 01 to 20 of a line.</summary>
    public static IReadOnlyList<ItemDefinition> Producers(string line) => ProducersByLine.GetValueOrDefault(line) ?? [];

    private static List<ItemDefinition> Build()
    {
        var rows = new List<ItemDefinition>();
        foreach (var line in Economy.Lines)
        {
            rows.Add(new(line.Name, line.Prefix == "Cash" ? "CashOff" : "O2_Off", line.SaveFieldPrefix + "OffLevel", ItemRole.OfflineCapacity, -1,
                Economy.OfflineItemCost, Economy.OfflineItemFactor, OfflineCap, 0, 0, 0, 0, line.OfflineTitle,
                "Each level pays one more hour of time away.", "", "Pays while away:", Sprites.OfflineItem));
            rows.Add(new(line.Name, line.Prefix + "00", line.SaveFieldPrefix + "0Level", ItemRole.TapItem, 0,
                Economy.TapItemCost, Economy.TapItemFactor, null, 0, 0, 0, 0, line.TapTitle,
                "Each level doubles what a tap pays.", "", $"each level doubles a {line.TapTarget} tap", line.TapPicture));
            for (var n = 1; n <= ProducersPerLine; n++) rows.Add(Producer(line, n));
        }
        return rows;
    }

    private static ItemDefinition Producer(ItemLine line, int n)
    {
        var weight = Economy.RateWeights[n - 1];
        var interval = Economy.Intervals[n - 1];
        var amount = (long)MathF.Round(weight * interval / 10f);
        var seconds = interval.ToString(CultureInfo.InvariantCulture);
        var makesCash = line.Name == CashLine;
        // Both lines of a producer's row say what one level pays (its detail line, the amount as {0} written in the
        // player's notation) and what the row makes now. A Cash producer's alternate text is its number: the highest
        // owned one clears the oxygen warning.
        var description = "now +{5} " + line.Name + " every {3} s";
        var (alternate, detail) = makesCash
            ? (n.ToString(CultureInfo.InvariantCulture), "+{0} Cash for {0} O2 a level every " + seconds + " s")
            : ("", "+{0} O2 a level every " + seconds + " s");
        return new(line.Name, $"{line.Prefix}{n:00}", $"{line.SaveFieldPrefix}{n}Level", ItemRole.Producer, n,
            weight * line.CostTicks, null, null, amount, interval, weight, Economy.RewardWeights[n - 1],
            line.ProducerTitles[n - 1], description, alternate, detail, line.ProducerPictures[n - 1]);
    }
}
