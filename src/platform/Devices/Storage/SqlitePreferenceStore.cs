using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pellowdrift.Platform;

/// <summary>The preferences in <c>preferences.db</c>. For one thread at a time.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly PreferenceFiles files;

    /// <summary>Looked at in every frame that commits, so named once.</summary>
    private readonly string logPath;

    private readonly ILog log;
    private SqliteConnection? connection;
    private PreferenceWriter? writer;
    private long nextReplacement;

    /// <summary>The write-ahead log as this store first saw it, and the longest it has been seen since; it never grows shorter.</summary>
    private Posix.FileStatus? openedLog;
    private long logLength;

    /// <summary>Opens the store in that folder, making one where there is none and replacing one that is damaged.</summary>
    /// <exception cref="StartupException">The machine is in the way (no room, no right); no progress has been given up.</exception>
    public SqlitePreferenceStore(string folder, ILog log)
    {
        this.log = log;
        files = new PreferenceFiles(folder, log);
        logPath = files.Database + "-wal";
        try
        {
            Recovery = files.MakeSound();
            Connect();
        }
        catch (Exception e) when (e.IsFileFault() || e is SqliteException)
        {
            Disconnect();
            files.RemoveUnusedLog();
            throw new StartupException(
                DiskSpace.IsFull(e, folder) ? DiskSpace.NoRoom(folder) : $"The saved progress in {files.Database} cannot be opened: {e.Message}",
                e);
        }
    }

    public StoreRecovery Recovery { get; }

    /// <summary>
    /// Also while there is no file, after a replacement failed, and when the write-ahead log is gone, replaced or cut short:
    /// commits reach the database only now and then, so a log deleted, moved away or overwritten would take all of them with
    /// it. Writing everything is too much to do at every frame, should the folder refuse it or the file keep going, so for half
    /// a second after a replacement commits go where they can.
    /// </summary>
    public bool HasMoved =>
        Stopwatch.GetTimestamp() >= nextReplacement
        && (connection == null || PreferenceDatabase.HasMoved(connection) || LogState() != LogChange.None);

    private enum LogChange
    {
        None,
        Gone,
        Replaced,
        CutShort,
    }

    public Dictionary<string, StoredValue> Load() => PreferenceDatabase.ReadAll(Connection);

    public void Commit(Dictionary<string, StoredValue> changes) => (writer ?? throw Gone()).Commit(changes);

    public void Replace(Dictionary<string, StoredValue> values)
    {
        nextReplacement = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
        try
        {
            // The log that is still beside the lost file is emptied into it, so that nothing ever reads it into another. A log
            // cut short no longer holds what the index of the log says it does, and is not read at all.
            bool inPlace = connection != null && !PreferenceDatabase.HasMoved(connection);
            var change = connection == null ? LogChange.None : LogState();
            if (change != LogChange.CutShort)
                connection?.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            Disconnect();

            // Where only the log changed, the database at the path is this store's own, and no damage to be kept; but what took
            // the log's place must not be read into the new one.
            if (!inPlace)
                files.SetAsideAnyOther();
            else if (change is LogChange.Replaced or LogChange.CutShort)
                files.RemoveLog(evenIfItHoldsAnything: true);
            AtomicFile.Write(files.Database, PreferenceDatabase.SnapshotOf(values));
            Connect();
        }
        catch (Exception e) when (e.IsFileFault() || e is SqliteException)
        {
            Disconnect();
            throw new IOException($"The saved progress could not be written anew: {e.Message}", e);
        }
    }

    public void KeepGoodCopy() => KeepCopy(files.GoodCopy, onlyIfSound: true);

    public void KeepDamagedCopy()
    {
        KeepCopy(files.NextDamagedCopy(), onlyIfSound: false);
        try
        {
            files.LimitDamagedCopies();
        }
        catch (Exception e) when (e.IsFileFault())
        {
            log.Failure($"The oldest damaged copies could not be deleted: {e.Message}");
        }
    }

    public void Dispose() => Disconnect();

    private SqliteConnection Connection => connection ?? throw Gone();

    private static IOException Gone() => new("The saved progress has no file to be written to.");

    private void Connect()
    {
        connection = PreferenceDatabase.Connect(files.Database, SqliteOpenMode.ReadWrite);

        // With a write-ahead log a commit need not wait for the disk: a power cut loses the last moments, not the file.
        connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        writer = new PreferenceWriter(connection.Handle!);
        openedLog = Posix.IsSupported ? Posix.StatusOf(logPath) : null;
        logLength = 0;
    }

    /// <summary>What has happened to the log since the store opened it. Where the system cannot tell, only whether it is there.</summary>
    private LogChange LogState()
    {
        if (!Posix.IsSupported)
            return File.Exists(logPath) ? LogChange.None : LogChange.Gone;

        // SQLite makes the log at the first commit. A log that cannot be looked at is as good as gone.
        Posix.FileStatus? seen;
        try
        {
            seen = Posix.StatusOf(logPath);
        }
        catch (IOException)
        {
            seen = null;
        }

        if (seen is not { } current)
            return LogChange.Gone;
        openedLog ??= current;
        var opened = openedLog.Value;
        if ((current.Device, current.Number) != (opened.Device, opened.Number) || !current.IsRegularFile)
            return LogChange.Replaced;
        if (current.Length < logLength)
            return LogChange.CutShort;

        logLength = current.Length;
        return LogChange.None;
    }

    private void Disconnect()
    {
        writer?.Dispose();
        connection?.Dispose();
        (writer, connection) = (null, null);
    }

    private void KeepCopy(string path, bool onlyIfSound)
    {
        try
        {
            // The file may have been damaged since it was opened.
            if (!onlyIfSound || Connection.Execute("PRAGMA quick_check(1)") is "ok")
                AtomicFile.Write(path, PreferenceDatabase.Snapshot(Connection));
        }
        catch (Exception e) when (e.IsFileFault() || e is SqliteException)
        {
            log.Failure($"{Path.GetFileName(path)} could not be written: {e.Message}");
        }
    }
}
