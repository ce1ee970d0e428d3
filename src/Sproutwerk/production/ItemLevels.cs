namespace Sproutwerk;

/// <summary>
/// A run's items by their rows of the item table, and so the run's item levels. Each item is the home of its own
/// level: it takes it from the save record when it is created at the start of the run, and from then on the record's
/// field is filled from the item whenever the record is written or read whole. A row no item has taken yet (earlier
/// in the start) or that the scene has no item for keeps the level the run loaded, in the record.
/// </summary>
public sealed class ItemLevels : IItemLevels, IRecordPart
{
    private readonly GameRun run;
    private readonly Dictionary<ItemDefinition, BaseUpgrade> items = new(ReferenceEqualityComparer.Instance);

    private ItemLevels(GameRun run)
    {
        this.run = run;
        run.HoldsPartOfRecord(this);
    }

    /// <summary>The run's items and their levels.</summary>
    public static ItemLevels Of(GameRun run) => run.Shared(static owner => new ItemLevels(owner));

    public long LevelOf(ItemDefinition item) => items.TryGetValue(item, out var holder) ? holder.Count : item.LevelIn(run.Record);

    /// <summary>The highest money producer from 20 down to 1 the player owns, or 0 when none.</summary>
    public int HighestCashItem()
    {
        var producers = ItemTable.Producers(ItemTable.CashLine);
        for (var n = producers.Count - 1; n >= 0; n--)
        {
            if (LevelOf(producers[n]) > 0) return producers[n].Index;
        }
        return 0;
    }

    /// <summary>The item has taken its row's level from the record and holds it from now on; a second item for one row is a wiring fault.</summary>
    internal void Adopt(ItemDefinition row, BaseUpgrade item)
    {
        if (items.TryGetValue(row, out var holder) && holder != item)
        {
            run.WiringFault($"Two items hold the level of '{row.Name}' of the line '{row.Line}'; only the first is saved.");
            return;
        }
        items[row] = item;
    }

    /// <summary>An item leaving the run hands its level back to the record, which holds it again.</summary>
    internal void Release(ItemDefinition row, BaseUpgrade item)
    {
        if (!items.TryGetValue(row, out var holder) || holder != item) return;
        row.LevelIn(run.Record) = (int)item.Count;
        items.Remove(row);
    }

    /// <summary>Each item's level into the field of its row, as a 32-bit number.</summary>
    public void FillInto(Saving record)
    {
        foreach (var (row, item) in items) row.LevelIn(record) = (int)item.Count;
    }
}
