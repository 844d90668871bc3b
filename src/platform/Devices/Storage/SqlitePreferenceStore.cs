using Microsoft.Data.Sqlite;

namespace Pellowdrift.Platform;

/// <summary>The preferences in <c>preferences.db</c>. For one thread at a time.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly PreferenceFiles files;
    private readonly ILog log;
    private readonly SqliteConnection connection;
    private readonly PreferenceWriter writer;

    /// <summary>Opens the store in that folder, making one where there is none and replacing one that is damaged.</summary>
    /// <exception cref="StartupException">The machine is in the way (no room, no right); no progress has been given up.</exception>
    public SqlitePreferenceStore(string folder, ILog log)
    {
        this.log = log;
        files = new PreferenceFiles(folder, log);
        try
        {
            Recovery = files.MakeSound();
            connection = PreferenceDatabase.Connect(files.Database, SqliteOpenMode.ReadWrite);

            // With a write-ahead log a commit need not wait for the disk: a power cut loses the last moments, not the file.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            writer = new PreferenceWriter(connection.Handle!);
        }
        catch (Exception e) when (e.IsFileFault() || e is SqliteException)
        {
            connection?.Dispose();
            throw new StartupException($"The saved progress in {files.Database} cannot be opened: {e.Message}", e);
        }
    }

    public StoreRecovery Recovery { get; }

    public Dictionary<string, StoredValue> Load() => PreferenceDatabase.ReadAll(connection);

    public void Commit(Dictionary<string, StoredValue> changes) => writer.Commit(changes);

    public void KeepGoodCopy() => KeepCopy(files.GoodCopy, onlyIfSound: true);

    public void KeepDamagedCopy() => KeepCopy(files.NextDamagedCopy(), onlyIfSound: false);

    public void Dispose()
    {
        writer.Dispose();
        connection.Dispose();
    }

    private void KeepCopy(string path, bool onlyIfSound)
    {
        try
        {
            // The file may have been damaged since it was opened.
            if (!onlyIfSound || connection.Execute("PRAGMA quick_check(1)") is "ok")
                AtomicFile.Write(path, PreferenceDatabase.Snapshot(connection));
        }
        catch (Exception e) when (e.IsFileFault() || e is SqliteException)
        {
            log.Failure($"{Path.GetFileName(path)} could not be written: {e.Message}");
        }
    }
}
