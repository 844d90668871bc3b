using System.Text;

namespace Pellowdrift.Platform;

/// <summary>The folder that holds one player's files. Until this is disposed, no other copy of the game can open it.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream instanceLock;

    private DataFolder(string root, FileStream instanceLock) => (Root, this.instanceLock) = (root, instanceLock);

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
        FileStream? instanceLock = null;
        try
        {
            string root = Directory.CreateDirectory(path).FullName;

            // The lock is the system's, not the file's existence, so it ends with the process however that ends.
            instanceLock = new FileStream(Path.Combine(root, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // An old lock file opens even in a folder that takes no new files.
            File.Create(Path.Combine(root, "game.lock.probe"), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            AtomicFile.RemoveDrafts(root);
            return new DataFolder(root, instanceLock);
        }
        catch (IOException e) when (IsLockedByAnother(e))
        {
            throw new StartupException($"The game is already running with the data folder {path}.", e);
        }
        catch (Exception e) when (e.IsFileFault() || e is ArgumentException)
        {
            instanceLock?.Dispose();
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

            string id = Guid.NewGuid().ToString("N");
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id));
            return id;
        }
        catch (Exception e) when (e.IsFileFault())
        {
            throw CannotBeWritten(Root, e);
        }
    }

    public void Dispose() => instanceLock.Dispose();

    private static StartupException CannotBeWritten(string path, Exception cause) =>
        new($"The data folder {path} cannot be written: {cause.Message}", cause);

    private static bool IsLockedByAnother(IOException e)
    {
        const int windowsSharingViolation = unchecked((int)0x80070020), linuxWouldBlock = 11, bsdWouldBlock = 35;
        return e.HResult == (OperatingSystem.IsWindows() ? windowsSharingViolation
            : OperatingSystem.IsLinux() ? linuxWouldBlock
            : bsdWouldBlock);
    }
}
