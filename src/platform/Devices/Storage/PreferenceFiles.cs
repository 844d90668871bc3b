namespace Pellowdrift.Platform;

/// <summary>
/// The files of the store, and its recovery. Every step is a rename or an atomic write, in an order that lets the next start
/// carry on from wherever this one was killed.
/// </summary>
internal sealed class PreferenceFiles(string folder, ILog log)
{
    /// <summary>What SQLite adds to a database's name for each of its files.</summary>
    private static readonly string[] Suffixes = ["", "-wal", "-shm", "-journal"];

    public string Database { get; } = Path.Combine(folder, "preferences.db");

    public string GoodCopy { get; } = Path.Combine(folder, "preferences.good.db");

    /// <summary>The values read from a database that could not be written, on their way to take its place.</summary>
    private string Salvage { get; } = Path.Combine(folder, "preferences.salvaged.db");

    /// <summary>How many damaged copies are kept: the first ever, and the newest after it.</summary>
    public const int DamagedCopiesKept = 10;

    private const string DamagedPrefix = "preferences.damaged-";

    /// <summary>Numbered after every damaged copy there is, so that the numbers tell which is newest.</summary>
    public string NextDamagedCopy() =>
        DamagedCopyPath(DamagedCopies(Directory.EnumerateFileSystemEntries).Select(copy => copy.Number).DefaultIfEmpty(0).Max() + 1);

    /// <summary>
    /// Deletes the damaged copies beyond <see cref="DamagedCopiesKept"/>, all but the first and the newest, so that damage that
    /// comes again and again cannot fill the disk. A folder that was in the store's place is the player's, and never deleted.
    /// </summary>
    public void LimitDamagedCopies()
    {
        var numbers = DamagedCopies(Directory.EnumerateFiles).Select(copy => copy.Number).Distinct().Order().ToList();
        foreach (int number in numbers.Skip(1).SkipLast(DamagedCopiesKept - 1))
        {
            foreach (string suffix in Suffixes.Where(suffix => File.Exists(DamagedCopyPath(number) + suffix)))
                File.Delete(DamagedCopyPath(number) + suffix);
        }
    }

    private string DamagedCopyPath(int number) => Path.Combine(folder, $"{DamagedPrefix}{number}.db");

    /// <summary>Each file of a damaged copy, a log beside one included, with the copy's number.</summary>
    private IEnumerable<(string Name, int Number)> DamagedCopies(Func<string, string, IEnumerable<string>> list) =>
        from path in list(folder, DamagedPrefix + "*")
        let name = Path.GetFileName(path)
        let end = name.IndexOf(".db", DamagedPrefix.Length, StringComparison.Ordinal)
        where end > DamagedPrefix.Length && Array.IndexOf(Suffixes, name[(end + 3)..]) >= 0
        let number = int.TryParse(name.AsSpan(DamagedPrefix.Length, end - DamagedPrefix.Length), System.Globalization.NumberStyles.None, null, out int n) ? n : 0
        where number > 0
        select (name, number);

    /// <summary>Sees to it that <see cref="Database"/> is there and can be read.</summary>
    public StoreRecovery MakeSound()
    {
        // What a start that was killed had read from a database that could not be written takes its place now.
        bool resumed = !AnyFileOf(Database) && File.Exists(Salvage);
        if (resumed)
            File.Move(Salvage, Database);

        bool isFirstStart = !AnyFileOf(Database) && !File.Exists(GoodCopy);
        if (isFirstStart)
            return MakeEmpty(StoreRecovery.None);

        if (FindDamage() is not { } damage)
        {
            if (File.Exists(Salvage))
                File.Delete(Salvage);
            return resumed ? StoreRecovery.Salvaged : StoreRecovery.None;
        }

        // A database that is whole but cannot be written, as when its table has lost its key, still holds the latest values.
        // They are written apart before it is set aside, so that a kill in between costs none of them.
        var values = FolderInTheWay() == null ? PreferenceDatabase.TryReadWhole(Database) : null;
        bool salvaged = values is { Count: > 0 } && !Directory.Exists(Salvage);
        if (salvaged)
            AtomicFile.Write(Salvage, PreferenceDatabase.SnapshotOf(values!));
        MoveAside(damage);
        if (salvaged)
        {
            File.Move(Salvage, Database);
            if (CheckOrMoveAside())
                return StoreRecovery.Salvaged;
        }

        if (File.Exists(GoodCopy))
        {
            AtomicFile.Write(Database, File.ReadAllBytes(GoodCopy));
            if (CheckOrMoveAside())
                return StoreRecovery.RestoredFromCopy;
        }

        return MakeEmpty(Path.Exists(GoodCopy) ? StoreRecovery.CopyDamagedToo : StoreRecovery.StartedAfresh);
    }

    /// <summary>Moves whatever has taken the place of the store, once it is closed, aside as a damaged copy.</summary>
    public void SetAsideAnyOther()
    {
        // Without a database beside them, an emptied log and its index are what is left of this store's own.
        if (!Path.Exists(Database))
            RemoveLog(evenIfItHoldsAnything: false);

        if (AnyFileOf(Database))
            MoveAside($"something else took the place of {Path.GetFileName(Database)}");
    }

    /// <summary>
    /// Removes the index of the log, which SQLite makes anew from the log, and the log itself if it is empty or if what is in its
    /// place is nothing of the store's own. Only once the store is closed.
    /// </summary>
    public void RemoveLog(bool evenIfItHoldsAnything) => RemoveLogOf(Database, evenIfItHoldsAnything);

    /// <summary>As <see cref="RemoveLog"/>, for any database that is closed.</summary>
    public static void RemoveLogOf(string database, bool evenIfItHoldsAnything)
    {
        if (new FileInfo(database + "-wal") is { Exists: true } log && (evenIfItHoldsAnything || log.Length == 0))
            log.Delete();
        if (File.Exists(database + "-shm"))
            File.Delete(database + "-shm");
    }

    /// <summary>
    /// Removes the empty log and the index that an open which failed may leave, as on a full disk. A log that holds anything
    /// stays: the next start reads it, and makes the index anew. Never throws.
    /// </summary>
    public void RemoveUnusedLog()
    {
        try
        {
            RemoveLog(evenIfItHoldsAnything: false);
        }
        catch (Exception e) when (e.IsFileFault())
        {
            log.Failure($"What an open left of the saved progress's log could not be removed: {e.Message}");
        }
    }

    private string? FolderInTheWay() =>
        Array.Find(Suffixes, suffix => Directory.Exists(Database + suffix)) is { } suffix ? $"preferences.db{suffix} is a folder" : null;

    private static bool AnyFileOf(string database) => Array.Exists(Suffixes, suffix => Path.Exists(database + suffix));

    private StoreRecovery MakeEmpty(StoreRecovery recovery)
    {
        // Made whole elsewhere and then moved in, so that an empty file always means damage, never an interrupted first start.
        AtomicFile.Write(Database, PreferenceDatabase.EmptySnapshot());
        return recovery;
    }

    private string? FindDamage() => FolderInTheWay() ?? PreferenceDatabase.FindDamage(Database);

    private bool CheckOrMoveAside()
    {
        if (FindDamage() is not { } damage)
            return true;

        MoveAside(damage);
        return false;
    }

    private void MoveAside(string damage)
    {
        // The database goes first: left behind without its log, it could pass for sound.
        string aside = NextDamagedCopy();
        foreach (string suffix in Suffixes)
        {
            if (Directory.Exists(Database + suffix))
                Directory.Move(Database + suffix, aside + suffix);
            else if (File.Exists(Database + suffix))
                File.Move(Database + suffix, aside + suffix);
        }

        log.Failure($"The saved progress is damaged ({damage}); anything left of it is now {Path.GetFileName(aside)}.");
        try
        {
            PreferenceDatabase.FoldLog(aside);
            LimitDamagedCopies();
        }
        catch (Exception e) when (e.IsFileFault())
        {
            // The store itself is sound all the same.
            log.Failure($"The damaged copies could not be tidied: {e.Message}");
        }
    }
}
