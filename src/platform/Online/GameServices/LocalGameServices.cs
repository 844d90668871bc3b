using System.Collections.Concurrent;

namespace Pellowdrift.Platform;

/// <summary>Keeps each saved game as a file of the services folder.</summary>
/// <param name="holdWrites">Leave what is written in memory until the next read or <see cref="Flush"/>.</param>
internal sealed class LocalGameServices(SharedFolder servicesFolder, Account account, WorkQueue work, bool holdWrites) : IGameServices
{
    private const int MaxBytes = 4 * 1024 * 1024;

    // By path, and only the latest: a burst of purchases costs one write to the disk.
    private readonly ConcurrentDictionary<string, byte[]> unwritten = new();
    private bool flushQueued;
    private volatile bool signedIn;
    private volatile string? openedPath;

    public bool IsSignedIn => signedIn;

    private string Folder => $"saved-games/{account.Id}";

    /// <summary>What a killed game left of its writes, for a job at start.</summary>
    public void RemoveStaleDrafts(DateTime modifiedBefore) => servicesFolder.RemoveStaleDrafts(Folder, "", modifiedBefore);

    public Task<bool> SignInAsync() => work.Ask("Signing in", SignIn, failed: false);

    public Task<SavedGame> ReadSavedGameAsync(string name)
    {
        Flush();
        return work.Ask("Reading the saved game", () => Open(name), SavedGame.Failed);
    }

    public void WriteSavedGame(byte[] data)
    {
        if (openedPath is not { } path)
            return;

        unwritten[path] = data;
        if (!holdWrites)
            Flush();
    }

    /// <summary>Queues the writing of whatever has not reached its file, including what failed to earlier.</summary>
    public void Flush()
    {
        if (!unwritten.IsEmpty && !Interlocked.Exchange(ref flushQueued, true))
            work.Post("Writing the saved game", WriteFiles);
    }

    private bool SignIn()
    {
        servicesFolder.CreateFolder(Folder);
        signedIn = true;
        return true;
    }

    private SavedGame Open(string name)
    {
        if (!signedIn)
            return SavedGame.Failed;

        var path = $"{Folder}/{ServiceFiles.KeyOf(name)}.save";
        try
        {
            var data = unwritten.GetValueOrDefault(path) ?? servicesFolder.Read(path, MaxBytes);
            openedPath = path;
            return data is null or [] ? SavedGame.None : new SavedGame(SavedGameStatus.Found, data);
        }
        catch
        {
            openedPath = null;
            throw;
        }
    }

    private void WriteFiles()
    {
        Interlocked.Exchange(ref flushQueued, false);
        foreach (var entry in unwritten)
        {
            // A saved game is for its own account alone.
            servicesFolder.Write(entry.Key, entry.Value, forOthers: false);

            // Matches the value too, so that data which arrived during the write stays for the next one.
            unwritten.TryRemove(entry);
        }
    }
}
