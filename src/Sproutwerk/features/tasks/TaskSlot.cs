namespace Sproutwerk;

/// <summary>One of the three task slots of the save record: the task's id (0 for a free slot) and its count.</summary>
public sealed class TaskSlot
{
    private readonly FieldAccessor<int> id;
    private readonly FieldAccessor<long> count;

    private TaskSlot(int number, FieldAccessor<int> id, FieldAccessor<long> count)
    {
        Number = number;
        this.id = id;
        this.count = count;
    }

    /// <summary>The slots in their order, 1 to 3.</summary>
    public static readonly IReadOnlyList<TaskSlot> All =
    [
        new(1, static s => ref s.aufgabe1ID, static s => ref s.aufgabe1IstWert),
        new(2, static s => ref s.aufgabe2ID, static s => ref s.aufgabe2IstWert),
        new(3, static s => ref s.aufgabe3ID, static s => ref s.aufgabe3IstWert),
    ];

    public int Number { get; }

    public int IdIn(Saving record) => id(record);

    public long CountIn(Saving record) => count(record);

    public bool IsFreeIn(Saving record) => id(record) == 0;

    /// <summary>Puts a task into the slot, or frees it with id 0; a slot is only ever set together with its count.</summary>
    public void Set(Saving record, int taskId, long taskCount)
    {
        id(record) = taskId;
        count(record) = taskCount;
    }
}
