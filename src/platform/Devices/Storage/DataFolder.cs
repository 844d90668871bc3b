using System.Text;

namespace Pellowdrift.Platform;

/// <summary>The folder that holds one player's files. Until this is disposed, no other copy of the game can open it.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The names of the game's own files here that last from run to run; the player's, such as screenshots, are not.</summary>
    private static readonly string[] OwnFiles =
        ["preferences.*", "device-id", "game.log*", "analytics.jsonl*", "latest-moment", "reminder.json", "social-login"];

    private readonly FolderLock claim;

    private DataFolder(string root, FolderLock claim) => (Root, this.claim) = (root, claim);

    /// <summary>The game's folder within the system's place for per-user data.</summary>
    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pellowdrift");

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>What other accounts were found doing to the folder's claim, a line each, for the log.</summary>
    public IReadOnlyList<string> Notes => claim.Notes;

    /// <summary>Creates the folder if need be, and claims it.</summary>
    /// <exception cref="StartupException">It cannot be written, or another copy of the game has it.</exception>
    public static DataFolder Open(string path)
    {
        FolderLock? claim = null;
        try
        {
            // A folder that is there already keeps its mode, which may be the player's choice for other files in it.
            string root = PrivateFile.CreateFolder(path);
            claim = FolderLock.TryClaim(root) ?? throw new StartupException($"The game is already running with the data folder {path}.");

            // The claim is taken even in a folder that takes no new files.
            PrivateFile.Open(Path.Combine(root, "game.lock.probe"), FileMode.Create, FileAccess.Write, how: FileOptions.DeleteOnClose).Dispose();
            AtomicFile.RemoveDrafts(root);
            foreach (string pattern in OwnFiles)
            {
                foreach (string file in Directory.EnumerateFiles(root, pattern))
                    PrivateFile.MakePrivate(file);
            }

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
    public Settings LoadSettings() => LoadSettings(Root);

    /// <summary>The settings of a folder that is not claimed yet, so that a mistake in them is told before anything is written.</summary>
    /// <exception cref="StartupException">There is a settings file, and it is unreadable or malformed.</exception>
    public static Settings LoadSettings(string path) => SettingsFile.Load(Path.Combine(path, "settings.json"));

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
