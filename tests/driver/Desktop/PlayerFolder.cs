using Microsoft.Data.Sqlite;

namespace Pellowdrift.Driver;

/// <summary>A temporary data folder for the real game, looked into from outside.</summary>
public sealed class PlayerFolder : TempFolder
{
    /// <param name="save">Null for a first start.</param>
    public PlayerFolder(SaveGame? save = null)
    {
        if (save == null)
            return;

        using var store = new SqlitePreferenceStore(Root, new RecordingLog());
        save.WriteTo(store);
    }

    public string[] Log => LinesOf("game.log");
    public IEnumerable<string> Failures => Log.Where(line => line.Contains(" FAILURE ", StringComparison.Ordinal));

    /// <summary>What is committed under a key. It can be read while the game runs.</summary>
    public StoredValue this[string key] => Read().Values.GetValueOrDefault(key);

    /// <summary>All that is committed at one moment.</summary>
    public Orvik.SavesLoadSystem Snapshot() => new(new Preferences(Read(), new RecordingLog()));

    private MemoryPreferenceStore Read()
    {
        using var connection = new SqliteConnection($"Data Source={PathOf("preferences.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var query = new SqliteCommand("SELECT key, value FROM preferences", connection);
        using var rows = query.ExecuteReader();
        var store = new MemoryPreferenceStore();
        while (rows.Read())
        {
            store.Values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                string text => text,
                long integer => integer,
                double real => real,
                byte[] blob => blob,
                _ => default(StoredValue),
            };
        }

        return store;
    }
}
