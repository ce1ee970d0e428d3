namespace Sproutwerk;

/// <summary>Where the save record lives between runs.</summary>
public interface ISaveStore
{
    /// <summary>The stored record, or a fresh one when there is none or it cannot be read.</summary>
    Saving Load();

    /// <summary>Stores the whole record; false (and a logged error) when it could not be written.</summary>
    bool Save(Saving record);

    /// <summary>
    /// Stores the whole record as it is now, perhaps once this has returned (a store that writes in the background,
    /// so that a frame does not wait for the disk); a failure shows in <see cref="Problem"/> and the log.
    /// </summary>
    void SaveSoon(Saving record) => Save(record);

    /// <summary>How many saves this store has written whole.</summary>
    int Written { get; }

    /// <summary>Why the last save failed, in a few words for the player ("disk full"); null after a save that worked.</summary>
    string? Problem { get; }

    /// <summary>The copies of the save kept aside; none for a store that keeps none.</summary>
    SaveBackups? Backups { get; }
}
