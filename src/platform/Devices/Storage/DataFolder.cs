using System.Text;

namespace Pellowdrift.Platform;

/// <summary>The folder that holds one player's files. Until this is disposed, no other copy of the game can open it.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FolderLock claim;

    private DataFolder(string root, FolderLock claim) => (Root, this.claim) = (root, claim);

    /// <summary>The game's folder within the system's place for per-user data.</summary>
    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pellowdrift");

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>Creates the folder if need be, and claims it.</summary>
    /// <exception cref="StartupException">It cannot be written, or another copy of the game has it.</exception>
    public static DataFolder Open(string path)
    {
        FolderLock? claim = null;
        try
        {
            string root = Directory.CreateDirectory(path).FullName;
            KeepUnread(root);
            claim = FolderLock.TryClaim(root) ?? throw new StartupException($"The game is already running with the data folder {path}.");

            // The claim is taken even in a folder that takes no new files.
            File.Create(Path.Combine(root, "game.lock.probe"), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            AtomicFile.RemoveDrafts(root);
            return new DataFolder(root, claim);
        }
        catch (Exception e) when (e.IsFileFault() || e is ArgumentException)
        {
            claim?.Dispose();
            throw CannotBeWritten(path, e);
        }
    }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <exception cref="StartupException">There is a settings file, and it is unreadable or malformed.</exception>
    public Settings LoadSettings() => SettingsFile.Load(PathOf("settings.json"));

    /// <summary>The device's identifier, 32 hexadecimal digits, which the first call makes.</summary>
    /// <exception cref="StartupException">It could not be kept.</exception>
    public string LoadDeviceId()
    {
        string path = PathOf("device-id");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept))
                return kept.ToString("N");

            // A folder of that name is damage like an unreadable file, but it would stand in the way of the new one.
            if (Directory.Exists(path))
                Directory.Move(path, Aside(path));

            string id = Guid.NewGuid().ToString("N");
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
            return id;
        }
        catch (Exception e) when (e.IsFileFault())
        {
            throw CannotBeWritten(Root, e);
        }
    }

    public void Dispose() => claim.Dispose();

    /// <summary>
    /// Whoever may read the folder may also lock it, and so keep the game out. Others may still pass through it, to a services
    /// folder that is shared with them.
    /// </summary>
    private static void KeepUnread(string root)
    {
        const UnixFileMode othersRead = UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if (OperatingSystem.IsWindows() || (File.GetUnixFileMode(root) & othersRead) == 0)
            return;

        try
        {
            File.SetUnixFileMode(root, File.GetUnixFileMode(root) & ~othersRead);
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's folder, which that user alone can keep.
        }
    }

    private static string Aside(string path)
    {
        for (int number = 1; ; number++)
        {
            if (!Path.Exists($"{path}.damaged-{number}"))
                return $"{path}.damaged-{number}";
        }
    }

    private static StartupException CannotBeWritten(string path, Exception cause) =>
        new($"The data folder {path} cannot be written: {cause.Message}", cause);
}
