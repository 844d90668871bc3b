namespace Pellowdrift.Platform;

/// <summary>Where the preferences last from one run to the next.</summary>
public interface IPreferenceStore
{
    /// <summary>What had to be done when the store was opened.</summary>
    StoreRecovery Recovery { get; }

    Dictionary<string, StoredValue> Load();

    /// <summary>Applies all of the changes or none. A value of kind <see cref="StoredKind.None"/> deletes its key.</summary>
    /// <exception cref="IOException">Nothing was changed.</exception>
    void Commit(Dictionary<string, StoredValue> changes);

    /// <summary>Whether the file that is written is no longer the one that was opened: it was deleted, replaced or moved.</summary>
    bool HasMoved { get; }

    /// <summary>
    /// Puts a new store with these values, and no others, in the place of one that has moved, and commits to it from now on.
    /// Whatever took its place is set aside.
    /// </summary>
    /// <exception cref="IOException">It could not be written; until it can, nothing can be committed.</exception>
    void Replace(Dictionary<string, StoredValue> values);

    /// <summary>Keeps what is committed as the copy to fall back on, should the store be damaged later.</summary>
    void KeepGoodCopy();

    /// <summary>Sets a copy of what is committed aside for good, before values in it are repaired.</summary>
    void KeepDamagedCopy();
}
