namespace Pellowdrift.Platform;

/// <summary>
/// The key-value preferences. A write can be read back at once; the writes of one frame reach the store as one transaction.
/// </summary>
public sealed class Preferences(IPreferenceStore store, ILog log)
{
    private readonly Dictionary<string, StoredValue> values = store.Load();
    private readonly Dictionary<string, StoredValue> changes = [];
    private bool failing;

    /// <summary>Raised when commits begin to fail, not again for the retries.</summary>
    public event Action? CommitFailed;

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

    /// <summary>Hands the pending writes to the store. After a failure they stay pending for the next call.</summary>
    public void Commit()
    {
        if (changes.Count == 0)
            return;

        try
        {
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
        }
    }
}
