using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pellowdrift.Platform;

/// <summary>The format of the store's database: making one, reading one, copying one, and telling when one is damaged.</summary>
internal static class PreferenceDatabase
{
    private const int PageBytes = 4096;

    public static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // A pooled connection would keep the files open after it is disposed.
        var options = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 2 };
        var connection = new SqliteConnection(options.ConnectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Runs statements, and gives the first value that they produce, if any.</summary>
    public static object? Execute(this SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    public static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection)
    {
        using var command = new SqliteCommand("SELECT key, value FROM preferences WHERE key IS NOT NULL", connection);
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, StoredValue>();
        while (rows.Read())
            values[rows.GetString(0)] = ToStoredValue(rows.GetValue(1));

        return values;
    }

    /// <summary>Whether the database's file has been deleted, replaced or moved since the connection opened it.</summary>
    /// <remarks>Where the system lets no open file be moved, nothing can be told and it never has.</remarks>
    public static bool HasMoved(SqliteConnection connection)
    {
        const int hasMoved = 20;
        return FileControl(connection.Handle!.DangerousGetHandle(), "main", hasMoved, out int moved) == raw.SQLITE_OK
            && moved != 0;
    }

    /// <summary>The content of a file that holds all that is committed, including what is still in the write-ahead log.</summary>
    public static byte[] Snapshot(SqliteConnection connection)
    {
        nint image = raw.sqlite3_serialize(connection.Handle, "main", out long size, 0);
        if (image == 0)
            throw new IOException("The database could not be read.");

        byte[] content = new byte[size];
        Marshal.Copy(image, content, 0, content.Length);
        raw.sqlite3_free(image);
        return content;
    }

    public static byte[] EmptySnapshot() => SnapshotOf([]);

    /// <summary>The content of a new database that holds these values.</summary>
    public static byte[] SnapshotOf(Dictionary<string, StoredValue> values)
    {
        using var connection = Connect(":memory:", SqliteOpenMode.ReadWriteCreate);
        connection.Execute($"PRAGMA page_size = {PageBytes}; CREATE TABLE preferences(key TEXT PRIMARY KEY, value)");
        using (var writer = new PreferenceWriter(connection.Handle!))
            writer.Commit(values);

        return Snapshot(connection);
    }

    /// <summary>Every value of a database that passes its own check, whatever else is wrong with it; else null.</summary>
    public static Dictionary<string, StoredValue>? TryReadWhole(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            // Read-only, so that the file stays as it was set aside.
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            return $"{connection.Execute("PRAGMA integrity_check(1)")}" == "ok" ? ReadAll(connection) : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a database that was set aside one file: what its log holds is written into it where SQLite can still read it, and the
    /// log's index, which SQLite makes anew from the log, is removed. A log that cannot be folded in stays beside it.
    /// </summary>
    public static void FoldLog(string path)
    {
        if (new FileInfo(path + "-wal") is { Exists: true, Length: > 0 } && File.Exists(path))
        {
            try
            {
                using var connection = Connect(path, SqliteOpenMode.ReadWrite);
                connection.Execute("PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode = DELETE");
            }
            catch (SqliteException)
            {
                // Too damaged to be read: it is kept as it is.
            }
        }

        PreferenceFiles.RemoveLogOf(path, evenIfItHoldsAnything: false);
    }

    /// <summary>What is wrong with the database, or null. A full disk or a locked file is no damage, and throws instead.</summary>
    public static string? FindDamage(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return "the file is missing";

        // SQLite would take an empty file for a new database, and fill up a part of a page with zeros. While there is a log,
        // though, a part of a page may be an interrupted checkpoint, which the log makes good.
        bool hasLog = new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };
        if (file.Length < PageBytes || (file.Length % PageBytes != 0 && !hasLog))
            return "the file is cut short";

        try
        {
            // Read-only, so that closing it does not fold the log into a damaged file. But a first start that was killed before
            // it had a log leaves a journal, and nothing can be read until that has been rolled back.
            using var connection = Connect(path, File.Exists(path + "-journal") ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly);
            connection.Execute("SELECT key, value FROM preferences LIMIT 1");

            // A table that has lost its key, or that has become a view, can be read but never written.
            foreach (string sql in new[] { PreferenceWriter.WriteSql, PreferenceWriter.DeleteSql })
            {
                using var command = new SqliteCommand(sql, connection);
                command.Prepare();
            }

            string verdict = $"{connection.Execute("PRAGMA integrity_check(1)")}";
            return verdict == "ok" ? null : verdict;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR)
        {
            return e.Message;
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(nint database, string name, int operation, out int argument);

    private static StoredValue ToStoredValue(object value) => value switch
    {
        string text => (StoredValue)text,
        long integer => (StoredValue)integer,
        double real => (StoredValue)real,
        byte[] blob => (StoredValue)blob,

        // NULL is how SQLite stores a real that is not a number.
        _ => (StoredValue)double.NaN,
    };
}
