namespace Sproutwerk;

/// <summary>
/// Something of a run that holds facts of the save record while the game plays (the item levels): the record's fields
/// for them are filled from it whenever the record is written or read whole.
/// </summary>
public interface IRecordPart
{
    /// <summary>Writes the facts this part holds into their fields of the record.</summary>
    void FillInto(Saving record);
}
