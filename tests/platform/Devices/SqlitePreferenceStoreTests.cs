/*
 * Starts, damages and restarts a SqlitePreferenceStore on real files in one folder, then checks
 * what it recovered, what it loads and which files it set aside. Open acts as a start of the game,
 * and PlayOnPastAGoodCopy leaves honey at 2 in the database and 1 in the good copy, so the number
 * loaded later tells which file it came from. Execute goes round the store through a connection of
 * its own. Damage is done between starts, or under an open store where the system lets an open
 * file be moved or deleted.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pellowdrift.Tests;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly LoggingFolder folder = new();

    public enum Damage
    {
        Emptied,
        Garbage,
        LastPageLost,
        LastByteLost,
        PageOverwritten,
    }

    private string Database => folder.PathOf("preferences.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryKindOfValueComesBackAsItWasWritten()
    {
        // Values that a column's type could quietly change: numeric affinity would make "007" the
        // integer 7, and 2.0 must not return as an integer. SQLite has no NaN among its reals, so
        // that one needs care from the store.
        Dictionary<string, StoredValue> values = new()
        {
            ["text"] = "Пчела;∞ 🐝",
            ["empty text"] = "",
            ["digits"] = "007",
            ["integer"] = long.MinValue,
            ["whole real"] = 2.0,
            ["real"] = 1.2345678901234567e300,
            ["infinity"] = double.PositiveInfinity,
            ["not a number"] = double.NaN,
        };
        using (var store = Open())
        {
            Assert.Equal(StoreRecovery.None, store.Recovery);
            // The second commit overwrites an integer under "text" with a string, and the default
            // value takes "deleted" out again: it is missing from the expected values.
            store.Commit(new() { ["text"] = 1L, ["deleted"] = true, ["blob"] = new byte[] { 0, 255 }, ["empty blob"] = new byte[0] });
            store.Commit(new(values) { ["deleted"] = default });
        }

        using var reopened = Open();
        var loaded = reopened.Load();
        // The single & runs both removals, which also gives emptyBlob a value whatever the first
        // returns. The blobs are checked by content, apart from the rest.
        Assert.True(loaded.Remove("blob", out var blob) & loaded.Remove("empty blob", out var emptyBlob));
        Assert.Equal([0, 255], blob.Blob);
        Assert.Equal([], emptyBlob.Blob!);
        Assert.Equal(values, loaded);
        Assert.Equal(StoreRecovery.None, reopened.Recovery);
    }

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.LastPageLost)]
    [InlineData(Damage.LastByteLost)]
    [InlineData(Damage.PageOverwritten)]
    public void ADamagedStoreIsMovedAsideAndTheGoodCopyTakesItsPlace(Damage damage)
    {
        PlayOnPastAGoodCopy();
        byte[] whole = File.ReadAllBytes(Database);
        // Garbage and an overwritten page keep the file's length, so only its content betrays
        // them; the last arm serves PageOverwritten, with 4096 zero bytes in place of the final
        // page.
        byte[] damaged = damage switch
        {
            Damage.Emptied => [],
            Damage.Garbage => [.. whole.Select(_ => (byte)'x')],
            Damage.LastPageLost => whole[..^4096],
            Damage.LastByteLost => whole[..^1],
            _ => [.. whole[..^4096], .. new byte[4096]],
        };
        File.WriteAllBytes(Database, damaged);

        using var store = Open();

        Assert.Equal(StoreRecovery.RestoredFromCopy, store.Recovery);
        Assert.Equal(1, store.Load()["honey"].Integer);
        // The bytes must match exactly, so the damaged file has to be set aside before anything
        // writes to it.
        Assert.Equal(damaged, File.ReadAllBytes(folder.PathOf("preferences.damaged-1.db")));
    }

    /// <summary>
    /// The first schema still yields honey = 2, which is salvaged. The view reads from an empty
    /// table, so the good copy's 1 is used, as it is when a folder stands where the database or its
    /// log should be.
    /// </summary>
    [Theory]
    [InlineData("preferences.db", "CREATE TABLE preferences(key TEXT, value); INSERT INTO preferences VALUES('honey', 2)", 2)]
    [InlineData("preferences.db", "CREATE TABLE kept(key, value); CREATE VIEW preferences AS SELECT * FROM kept", 1)]
    [InlineData("preferences.db", null, 1)]
    [InlineData("preferences.db-wal", null, 1)]
    public void AStoreThatCanBeReadButNotWrittenIsDamageAndWhatCanBeReadTakesOver(string name, string? schema, long honey)
    {
        PlayOnPastAGoodCopy();
        // For the log's case the database stays, and only the path of its log is blocked.
        if (name == "preferences.db")
            File.Delete(Database);
        if (schema != null)
            Execute(schema);
        else
            Directory.CreateDirectory(folder.PathOf(name));

        using var store = Open();
        store.Commit(new() { ["amber"] = 3L });

        Assert.Equal(honey == 2 ? StoreRecovery.Salvaged : StoreRecovery.RestoredFromCopy, store.Recovery);
        Assert.Equal(new Dictionary<string, StoredValue> { ["honey"] = honey, ["amber"] = 3L }, store.Load());
        // "preferences.db-wal" becomes "preferences.damaged-1.db-wal". Path.Exists is needed
        // because the thing set aside may be a folder, for which File.Exists is false.
        Assert.True(Path.Exists(folder.PathOf(name.Replace("preferences", "preferences.damaged-1"))));
    }

    [Fact]
    public void ASalvageKilledHalfWayIsFinishedByTheNextStart()
    {
        // Killed with the unwritable database set aside, and what was read from it not yet in its place.
        PlayOnPastAGoodCopy();
        // The salvaged file holds 2 and the good copy 1, so loading 2 shows that an unfinished
        // salvage goes before the good copy.
        File.Copy(Database, folder.PathOf("preferences.salvaged.db"));
        File.Move(Database, folder.PathOf("preferences.damaged-1.db"));

        using var store = Open();

        Assert.Equal(StoreRecovery.Salvaged, store.Recovery);
        Assert.Equal(2, store.Load()["honey"].Integer);
        Assert.False(File.Exists(folder.PathOf("preferences.salvaged.db")));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced")]
    [InlineData("moved")]
    [InlineData("log deleted")]
    [InlineData("log replaced")]
    [InlineData("log cut short")]
    public void AStoreWhoseFileIsGoneIsWrittenAnewAndWhatTookItsPlaceIsKept(string change)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets nobody move a file that the game has open.");
        string other = folder.PathOf("other.db");
        using (var store = Open())
        {
            store.Commit(new() { ["honey"] = 1L });
            Assert.False(store.HasMoved);
            if (change == "deleted")
                File.Delete(Database);
            if (change == "replaced")
            {
                // Written elsewhere and moved over, so that the path leads to a new file while the
                // store still holds the old one open. Writing in place would change the store's
                // own file instead.
                File.WriteAllText(other, "theirs");
                File.Move(other, Database, overwrite: true);
            }

            if (change == "moved")
                File.Move(Database, other);

            // Commits go to the log first: one that is gone would take them with it.
            if (change == "log deleted")
                File.Delete(Database + "-wal");
            if (change == "log replaced")
            {
                File.WriteAllBytes(other, new byte[8192]);
                File.Move(other, Database + "-wal", overwrite: true);
            }

            if (change == "log cut short")
            {
                // The log is still the same file at the same path, only shorter, so HasMoved has
                // to notice more than a missing or exchanged file.
                using var log = new FileStream(Database + "-wal", FileMode.Open);
                log.SetLength(log.Length / 2);
            }

            Assert.True(store.HasMoved);

            // Replace is given the whole content and the commit after it one change, so the next
            // start must find honey 2 from the first and amber 4 from the second.
            store.Replace(new() { ["honey"] = 2L, ["amber"] = 3L });
            store.Commit(new() { ["amber"] = 4L });
            Assert.False(store.HasMoved);
        }

        using var reopened = Open();
        Assert.Equal(StoreRecovery.None, reopened.Recovery);
        Assert.Equal(new Dictionary<string, StoredValue> { ["honey"] = 2L, ["amber"] = 4L }, reopened.Load());
        string[] aside = Directory.GetFiles(folder.Root, "preferences.damaged-*");
        // Only here does something foreign stand at the database's own path. A log put in place of
        // the real one is not kept.
        if (change == "replaced")
            Assert.Equal("theirs", File.ReadAllText(folder.PathOf("preferences.damaged-1.db")));
        else
            Assert.Empty(aside);
    }

    [Fact]
    public void AFileThatKeepsGoingIsWrittenAnewNoMoreThanTwiceASecond()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets nobody delete a file that the game has open.");
        using var store = Open();
        var preferences = new Preferences(store, folder.Log) { ["honey"] = 0L };
        preferences.Commit();

        var time = Stopwatch.StartNew();
        int writtenAnew = 0;
        // The file is deleted before each commit, so finding it afterwards means that this very
        // commit wrote it anew. Honey changes each time to give the commit something to write.
        for (long frame = 1; frame <= 20; frame++)
        {
            File.Delete(Database);
            preferences["honey"] = frame;
            preferences.Commit();
            writtenAnew += File.Exists(Database) ? 1 : 0;
        }

        // Twenty frames in 0.3 seconds allow 1 + 0 rewrites, and in 1.2 seconds 1 + 2. Tying the
        // limit to the time measured keeps a slow machine from failing the test.
        Assert.InRange(writtenAnew, 1, 1 + (int)(2 * time.Elapsed.TotalSeconds));
    }

    [Fact]
    public void AStoreThatCannotBeWrittenAnewLeavesTheGameRunningAndIsReportedOnce()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets nobody delete a folder that the game has open.");
        string data = folder.PathOf("data");
        // The store gets a folder inside the test's folder, so that it can be deleted whole.
        using var store = new SqlitePreferenceStore(data, folder.Log);
        var preferences = new Preferences(store, folder.Log) { ["honey"] = 1L };
        int reports = 0;
        preferences.CommitFailed += () => reports++;
        preferences.Commit();

        Directory.Delete(data, recursive: true);
        // A file under the folder's name keeps the folder from being created again.
        File.WriteAllText(data, "in the way");
        preferences["honey"] = 2L;
        preferences.Commit();
        preferences.Commit();
        store.KeepGoodCopy();

        Assert.Equal(1, reports);
        // The store itself throws; it is Preferences that turns the failure into one CommitFailed,
        // though it commits twice above.
        Assert.Throws<IOException>(() => store.Commit(new() { ["honey"] = 3L }));
    }

    [Fact]
    public void AFirstStartKilledBeforeItHadALogIsRolledBack()
    {
        Open().Dispose();
        using (var killed = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            killed.Open();
            // The open transaction makes SQLite write a rollback journal. With synchronous off,
            // the journal's header is complete at once; otherwise it stays blank until a sync, and
            // SQLite would not roll back from it.
            const string halfWay = "PRAGMA journal_mode = DELETE; PRAGMA synchronous = OFF; BEGIN; INSERT INTO preferences VALUES(1, 1)";
            using var command = new SqliteCommand(halfWay, killed);
            command.ExecuteNonQuery();
            // Copied while the transaction is open, because closing the connection rolls back and
            // deletes the journal. It is put back once the connection has closed.
            File.Copy(Database + "-journal", folder.PathOf("left behind"));
        }

        File.Move(folder.PathOf("left behind"), Database + "-journal");

        using var store = Open();

        Assert.Equal(StoreRecovery.None, store.Recovery);
        Assert.Empty(store.Load());
    }

    [Fact]
    public void ARecoveryKilledHalfWayIsFinishedByTheNextStart()
    {
        PlayOnPastAGoodCopy();
        // This is the state after the database was set aside but its log was not. The old log must
        // not end up beside the restored copy, where SQLite would take it for that copy's own.
        File.Delete(Database);
        File.WriteAllText(Database + "-wal", "left behind");

        using var store = Open();

        Assert.Equal(1, store.Load()["honey"].Integer);
        Assert.Equal("left behind", File.ReadAllText(folder.PathOf("preferences.damaged-1.db-wal")));
    }

    [Fact]
    public void DamageAgainAndAgainKeepsTheFirstAndTheNewestCopiesEachAsOneFile()
    {
        using (var store = Open())
            store.Commit(new() { ["honey"] = 1L });
        for (int start = 1; start <= 30; start++)
        {
            using (var store = Open())
            {
                store.Commit(new() { ["honey"] = start });

                // Left with a log that holds the last commit, as a kill leaves it.
                Execute("PRAGMA wal_autocheckpoint = 0; INSERT INTO preferences VALUES('start', " + start + ")");
                // The log is copied while the store is open, since closing the last connection
                // writes it into the database and deletes it.
                File.Copy(Database + "-wal", folder.PathOf("log"), overwrite: true);
            }

            File.Move(folder.PathOf("log"), Database + "-wal");
            File.WriteAllBytes(Database, [.. File.ReadAllBytes(Database).Select(_ => (byte)'x')]);
        }

        // The damage of the thirtieth round is only found by this start.
        Open().Dispose();

        string[] kept = [.. Directory.GetFiles(folder.Root, "preferences.damaged-*").Select(Path.GetFileName).Order()!];
        // Splitting "preferences.damaged-22.db" at '-' and '.' leaves "22" at index 2. Of thirty
        // copies, the first and the newest nine, 22 to 30, remain.
        Assert.Equal([1, .. Enumerable.Range(22, 9)], kept.Select(name => int.Parse(name!.Split('-', '.')[2])).Order());
        Assert.All(kept, name => Assert.EndsWith(".db", name));
    }

    [Fact]
    public void WhenTheCopyIsDamagedTooBothAreKeptAndTheGameStartsAfresh()
    {
        File.WriteAllText(Database, "one");
        File.WriteAllText(folder.PathOf("preferences.good.db"), "two");

        using var store = Open();
        store.KeepGoodCopy();
        // Takes the next number, 3, after the two files set aside on opening.
        store.KeepDamagedCopy();

        Assert.Equal(StoreRecovery.CopyDamagedToo, store.Recovery);
        Assert.Empty(store.Load());
        Assert.Equal("one", File.ReadAllText(folder.PathOf("preferences.damaged-1.db")));
        Assert.Equal("two", File.ReadAllText(folder.PathOf("preferences.damaged-2.db")));
        Assert.True(File.Exists(folder.PathOf("preferences.damaged-3.db")));
    }

    [Fact]
    public void AFailedCommitChangesNothingIsReportedOnceAndIsTriedAgain()
    {
        using var store = Open();
        var preferences = new Preferences(store, folder.Log) { ["honey"] = 5L, ["amber"] = 7L };
        int reports = 0;
        preferences.CommitFailed += () => reports++;
        // RAISE(FAIL) stops the statement but undoes nothing done before it, so honey would stay
        // if the commit did not roll back as a whole.
        Execute("CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'amber' BEGIN SELECT RAISE(FAIL, 'full'); END");

        preferences.Commit();
        preferences.Commit();
        Assert.Empty(store.Load());
        Assert.Equal(1, reports);

        Execute("DROP TRIGGER full");
        // Nothing is set again, so both values must have stayed pending through the failures.
        preferences.Commit();
        Assert.Equal(new Dictionary<string, StoredValue> { ["honey"] = 5L, ["amber"] = 7L }, store.Load());
    }

    [Fact]
    public void ACopyThatCannotBeWrittenIsOnlyLogged()
    {
        using var store = Open();
        // A folder at the copy's path makes writing the copy fail.
        Directory.CreateDirectory(folder.PathOf("preferences.good.db"));

        store.KeepGoodCopy();

        Assert.Contains("preferences.good.db", Assert.Single(folder.LogLines));
    }

    private SqlitePreferenceStore Open() => new(folder.Root, folder.Log);

    private void PlayOnPastAGoodCopy()
    {
        using var store = Open();
        store.Commit(new() { ["honey"] = 1L });
        store.KeepGoodCopy();
        store.Commit(new() { ["honey"] = 2L });
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing really closes the file, so no idle connection holds it while
        // a test moves or deletes it.
        using var connection = new SqliteConnection($"Data Source={Database};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
