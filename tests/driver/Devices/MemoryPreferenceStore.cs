namespace Pellowdrift.Driver;

/// <summary>A store that lasts as long as the object does, so that a headless game can quit and start again on it.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>What is committed.</summary>
    public Dictionary<string, StoredValue> Values { get; } = [];

    public Dictionary<string, StoredValue>? GoodCopy { get; private set; }

    public List<Dictionary<string, StoredValue>> DamagedCopies { get; } = [];

    /// <summary>While set, commits fail as they do on a full disk.</summary>
    public bool FailCommits { get; set; }

    public StoreRecovery Recovery { get; set; }

    /// <summary>Set as if the file had been deleted; a replacement clears it.</summary>
    public bool HasMoved { get; set; }

    /// <summary>How many times the store was written anew.</summary>
    public int Replacements { get; private set; }

    public Dictionary<string, StoredValue> Load() => new(Values);

    public void Commit(Dictionary<string, StoredValue> changes)
    {
        if (FailCommits)
            throw new IOException("The disk is full.");

        foreach (var (key, value) in changes)
        {
            if (value.Kind == StoredKind.None)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }

    public void Replace(Dictionary<string, StoredValue> values)
    {
        if (FailCommits)
            throw new IOException("The disk is full.");

        Values.Clear();
        Commit(values);
        (HasMoved, Replacements) = (false, Replacements + 1);
    }

    public void KeepGoodCopy() => GoodCopy = Load();

    public void KeepDamagedCopy() => DamagedCopies.Add(Load());
}
