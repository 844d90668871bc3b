namespace Pellowdrift.Driver;

/// <summary>
/// A disk of a few hundred kilobytes, mounted over a folder with the folder's files on it, that can be filled to the last byte
/// and emptied again. Mounting takes root.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string root;

    /// <summary>Mounts the disk over the folder, and puts what was in the folder on it.</summary>
    /// <exception cref="InvalidOperationException">It could not be mounted; <see cref="Missing"/> says why.</exception>
    public SmallDisk(string folder, int kilobytes = 512)
    {
        root = folder;
        using var kept = new TempFolder();
        foreach (string file in Directory.GetFiles(folder))
            File.Move(file, kept.PathOf(Path.GetFileName(file)));

        ChildProcess.Run("mount", ["-t", "tmpfs", "-o", $"size={kilobytes}k,mode=700", "tmpfs", folder]);
        foreach (string file in Directory.GetFiles(kept.Root))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    /// <summary>Why no disk can be mounted here, or null.</summary>
    public static string? Missing { get; } =
        !OperatingSystem.IsLinux() ? "Only on Linux is a disk mounted here."
        : ChildProcess.Run("id", ["-u"]) is not ["0"] ? "Only root can mount a disk."
        : CanMount() ? null : "This machine lets no disk be mounted.";

    /// <summary>Takes every byte left, in a file beside the folder's.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        foreach (int size in new[] { 4096, 1 })
        {
            try
            {
                while (true)
                    filler.Write(new byte[size]);
            }
            catch (IOException)
            {
                // Then what a smaller write can still take.
            }
        }
    }

    public void MakeRoom() => File.Delete(Filler);

    public void Dispose() => ChildProcess.Run("umount", ["--lazy", root]);

    private string Filler => Path.Combine(root, ".filler");

    private static bool CanMount()
    {
        using var trial = new TempFolder();
        using var mount = new ChildProcess("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", trial.Root]);
        if (mount.WaitForExit() != 0)
            return false;

        ChildProcess.Run("umount", [trial.Root]);
        return true;
    }
}
