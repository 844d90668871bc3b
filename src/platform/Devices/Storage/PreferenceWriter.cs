using SQLitePCL;

namespace Pellowdrift.Platform;

/// <summary>
/// Commits changes, as often as once a frame. It goes to SQLite's own statements because a command object allocates at every
/// execution, and waits for a locked database where a frame must not.
/// </summary>
internal sealed class PreferenceWriter(sqlite3 database) : IDisposable
{
    /// <summary>What a commit asks of the database, which a sound one must be able to do.</summary>
    public const string WriteSql = "INSERT INTO preferences(key, value) VALUES(?1, ?2) ON CONFLICT(key) DO UPDATE SET value = ?2";

    public const string DeleteSql = "DELETE FROM preferences WHERE key = ?1";

    private const int KeyParameter = 1;
    private const int ValueParameter = 2;

    private readonly sqlite3_stmt begin = Prepare(database, "BEGIN IMMEDIATE");
    private readonly sqlite3_stmt commit = Prepare(database, "COMMIT");
    private readonly sqlite3_stmt rollback = Prepare(database, "ROLLBACK");
    private readonly sqlite3_stmt delete = Prepare(database, DeleteSql);
    private readonly sqlite3_stmt write = Prepare(database, WriteSql);

    /// <exception cref="IOException">Nothing was changed.</exception>
    public void Commit(Dictionary<string, StoredValue> changes)
    {
        try
        {
            Transact(changes);
        }
        catch (IOException)
        {
            // On a full disk the log cannot grow, but once it is folded into the database its room can be used again.
            raw.sqlite3_wal_checkpoint(database, "main");
            Transact(changes);
        }
    }

    public void Dispose()
    {
        foreach (var statement in new[] { begin, commit, rollback, delete, write })
            statement.Dispose();
    }

    private static sqlite3_stmt Prepare(sqlite3 database, string sql)
    {
        Check(raw.sqlite3_prepare_v2(database, sql, out var statement));
        return statement;
    }

    private static void Run(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        Check(result);
    }

    private static void Check(int result)
    {
        if (result is not (raw.SQLITE_OK or raw.SQLITE_DONE))
            throw new IOException(raw.sqlite3_errstr(result).utf8_to_string());
    }

    // As UTF-16 a text is bound without being copied first, but an empty one would arrive as NULL.
    private static int BindText(sqlite3_stmt statement, int parameter, string text) => text.Length > 0
        ? raw.sqlite3_bind_text16(statement, parameter, text)
        : raw.sqlite3_bind_text(statement, parameter, text);

    private void Transact(Dictionary<string, StoredValue> changes)
    {
        try
        {
            Run(begin);
            foreach (var (key, value) in changes)
                Apply(key, value);

            Run(commit);
        }
        finally
        {
            // Some failures end the transaction by themselves, and others leave it open.
            if (raw.sqlite3_get_autocommit(database) == 0)
                Run(rollback);
        }
    }

    private void Apply(string key, StoredValue value)
    {
        var statement = value.Kind == StoredKind.None ? delete : write;
        Check(BindText(statement, KeyParameter, key));
        Check(value switch
        {
            { Text: { } text } => BindText(statement, ValueParameter, text),
            { Real: { } real } => raw.sqlite3_bind_double(statement, ValueParameter, real),
            { Integer: { } integer } => raw.sqlite3_bind_int64(statement, ValueParameter, integer),
            { Blob: { } blob } => raw.sqlite3_bind_blob(statement, ValueParameter, blob),
            _ => raw.SQLITE_OK,
        });
        Run(statement);
    }
}
