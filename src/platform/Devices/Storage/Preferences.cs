namespace Pellowdrift.Platform;

/// <summary>
/// The key-value preferences. A write can be read back at once; the writes of one frame reach the store as one transaction.
/// </summary>
public sealed class Preferences(IPreferenceStore store, ILog log)
{
    private readonly Dictionary<string, StoredValue> values = store.Load();
    private readonly Dictionary<string, StoredValue> changes = [];
    private bool failing;
    private bool replaced;

    /// <summary>Raised when commits begin to fail, not again for the retries.</summary>
    public event Action? CommitFailed;

    /// <summary>Raised the first time that the store's file was found gone and was written anew.</summary>
    public event Action? StoreReplaced;

    public IPreferenceStore Store => store;

    /// <summary>Everything written so far has reached the store.</summary>
    public bool IsCommitted => changes.Count == 0;

    public StoredValue this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (this[key] == value)
                return;

            changes[key] = value;
            if (value.Kind == StoredKind.None)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public void Delete(string key) => this[key] = default;

    /// <summary>
    /// Hands the pending writes to the store, or all values to a new store when its file was deleted, replaced or moved. After
    /// a failure they stay pending for the next call.
    /// </summary>
    public void Commit()
    {
        bool anew = store.HasMoved;
        if (changes.Count == 0 && !anew)
            return;

        try
        {
            if (anew)
                store.Replace(values);
            else
                store.Commit(changes);

            changes.Clear();
            failing = false;
        }
        catch (IOException e)
        {
            if (failing)
                return;

            failing = true;
            log.Failure($"Progress could not be saved: {e.Message}");
            CommitFailed?.Invoke();
            return;
        }

        if (!anew)
            return;

        log.Failure("The saved progress was deleted, replaced or moved while the game ran, and has been written anew.");
        if (!replaced)
            StoreReplaced?.Invoke();
        replaced = true;
    }
}
