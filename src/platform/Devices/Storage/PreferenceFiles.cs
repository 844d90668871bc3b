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

    public string NextDamagedCopy()
    {
        for (int number = 1; ; number++)
        {
            string path = Path.Combine(folder, $"preferences.damaged-{number}.db");
            if (!AnyFileOf(path))
                return path;
        }
    }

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
        {
            if (new FileInfo(Database + "-wal") is { Exists: true, Length: 0 } emptied)
                emptied.Delete();
            if (File.Exists(Database + "-shm"))
                File.Delete(Database + "-shm");
        }

        if (AnyFileOf(Database))
            MoveAside($"something else took the place of {Path.GetFileName(Database)}");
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
    }
}
