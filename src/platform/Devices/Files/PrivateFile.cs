namespace Pellowdrift.Platform;

/// <summary>
/// Files and folders that are the player's alone. A file that the game writes is made readable and writable by its owner only,
/// and a folder that the game makes can be entered by its owner only; the system's umask can take away more, never add. On
/// Windows a new file takes the rights of its folder, which in the player's profile are the player's.
/// </summary>
public static class PrivateFile
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Opens the file, and makes it private if the mode makes it.</summary>
    public static FileStream Open(
        string path, System.IO.FileMode mode, FileAccess access, FileShare share = FileShare.Read, FileOptions how = FileOptions.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, Options = how, BufferSize = 0 };
        if (!OperatingSystem.IsWindows() && mode != System.IO.FileMode.Open && mode != System.IO.FileMode.Truncate)
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>A handle of the file for <see cref="RandomAccess"/>, made private first if it is missing.</summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle OpenHandle(string path, FileAccess access)
    {
        Open(path, System.IO.FileMode.OpenOrCreate, access).Dispose();
        return File.OpenHandle(path, System.IO.FileMode.Open, access);
    }

    /// <summary>Adds the bytes at the file's end, making it if it is missing.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Open(path, System.IO.FileMode.Append, FileAccess.Write);
        stream.Write(bytes);
    }

    /// <summary>
    /// Takes from a file of the player's, as an older copy of the game left it, what it granted anyone else. A link, or a file of
    /// another account's, is left alone.
    /// </summary>
    public static void MakePrivate(string path)
    {
        const UnixFileMode others = (UnixFileMode)0b000_111_111;
        if (!Posix.IsSupported || OperatingSystem.IsWindows() || Posix.StatusOf(path) is not { IsRegularFile: true } status)
            return;
        if (status.Owner == Posix.UserId && (status.Permissions & others) != 0)
            File.SetUnixFileMode(path, status.Permissions & ~others);
    }

    /// <summary>
    /// Makes the folder, and any missing on the way to it, private. A folder that is there already keeps its mode: it may be one
    /// that the player made for other things too.
    /// </summary>
    /// <returns>Its full path.</returns>
    public static string CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;

        // The system would make the folders on the way with its own mode, and only the last with this one.
        var missing = new Stack<string>();
        for (string? folder = Path.GetFullPath(path); folder != null && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
            missing.Push(folder);
        foreach (string folder in missing)
            Directory.CreateDirectory(folder, FolderMode);

        return Directory.CreateDirectory(path, FolderMode).FullName;
    }
}
