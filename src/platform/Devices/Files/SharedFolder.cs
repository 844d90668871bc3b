using Microsoft.Win32.SafeHandles;

namespace Pellowdrift.Platform;

/// <summary>
/// A folder that other accounts may write into as well, and fill with anything. Nothing in it is reached through a symbolic link,
/// only regular files are read, no open waits on a pipe, and a file is replaced as <see cref="AtomicFile"/> does, through a draft
/// that nobody can name in advance.
/// </summary>
/// <param name="root">May itself be reached through links: it is the one the player chose.</param>
/// <param name="withOthers">
/// Other accounts use it too: the folders that the game makes in it are open to them, as far as the umask allows, and the
/// records that they read are readable by them. Otherwise everything in it is the player's alone, as in the data folder.
/// </param>
public sealed class SharedFolder(string root, bool withOthers)
{
    private const UnixFileMode ReadableByOthers = PrivateFile.FileMode | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode OpenToOthers = (UnixFileMode)0x1FF;

    private readonly UnixFileMode foldersMade = withOthers ? OpenToOthers : PrivateFile.FolderMode;

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Null when there is no such file.</summary>
    /// <param name="path">Within the folder, with '/' between names.</param>
    /// <exception cref="IOException">It is a link, not a regular file, larger than <paramref name="maxBytes"/> or unreadable.</exception>
    public byte[]? Read(string path, int maxBytes)
    {
        var (folder, name) = Split(path);
        try
        {
            using var handle = Posix.IsSupported ? Posix.OpenFolder(Root, folder, create: null) : null;
            return ReadIn(handle, folder, name, maxBytes);
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Each file of a folder whose name ends so, in the same order on every machine, with its content or what kept it from being
    /// read, as <see cref="Read"/> would. None when the folder is missing.
    /// </summary>
    /// <exception cref="IOException">The folder is a link, or not a folder.</exception>
    public IReadOnlyList<(string Name, byte[]? Content, IOException? Fault)> ReadAll(string path, string ending, int maxBytes)
    {
        var folder = Names(path);
        try
        {
            using var handle = Posix.IsSupported ? Posix.OpenFolder(Root, folder, create: null) : null;
            return [.. List(path, ending).Select(Entry)];

            (string, byte[]?, IOException?) Entry(string name)
            {
                try
                {
                    return (name, ReadIn(handle, folder, name, maxBytes), null);
                }
                catch (IOException e)
                {
                    return (name, null, e);
                }
            }
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Creates or replaces the file, and the folders on its way. Throws what the file system throws.</summary>
    /// <param name="forOthers">
    /// Others may read it, if the folder is shared with them, as they must read a record that is shared with them; otherwise only
    /// its owner may read it.
    /// </param>
    public void Write(string path, ReadOnlySpan<byte> content, bool forOthers)
    {
        var (folder, name) = Split(path);
        string draft = AtomicFile.DraftName(name);
        if (!Posix.IsSupported)
        {
            string fullFolder = CheckedFolder(folder, create: true);
            AtomicFile.Replace(Path.Combine(fullFolder, name), Path.Combine(fullFolder, draft), content);
            return;
        }

        using var handle = Posix.OpenFolder(Root, folder, create: foldersMade);
        string draftPath = FullPath(folder, draft);
        var file = Posix.CreateNew(handle, draft, draftPath, forOthers && withOthers ? ReadableByOthers : PrivateFile.FileMode);
        try
        {
            using (file)
            {
                RandomAccess.Write(file, content, 0);

                // Otherwise a power cut can leave the new name on content that never reached the disk.
                Posix.FlushToDisk(file, draftPath);
            }

            Posix.Rename(handle, draft, name, FullPath(folder, name));
        }
        catch
        {
            Posix.Remove(handle, draft, draftPath);
            throw;
        }
    }

    /// <summary>Nothing happens when there is no such file. A link is removed itself.</summary>
    public void Delete(string path)
    {
        var (folder, name) = Split(path);
        try
        {
            if (!Posix.IsSupported)
            {
                File.Delete(Path.Combine(CheckedFolder(folder, create: false), name));
                return;
            }

            using var handle = Posix.OpenFolder(Root, folder, create: null);
            Posix.Remove(handle, name, FullPath(folder, name));
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>The names in a folder that end so, in the same order on every machine; none when it is missing.</summary>
    /// <exception cref="IOException">The folder is a link, or not a folder.</exception>
    public IReadOnlyList<string> List(string path, string ending)
    {
        try
        {
            string folder = CheckedFolder(Names(path), create: false);

            // Read by name through the checked folder, an entry that is not what it seems is refused then.
            return [.. Directory.EnumerateFiles(folder, "*" + ending).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Makes the folder, and those on its way, unless it is there.</summary>
    public void CreateFolder(string path) => CheckedFolder(Names(path), create: true);

    /// <summary>Removes the drafts of some files of a folder that no writer can still be busy with, as killed writers leave them.</summary>
    /// <param name="of">The start of the names of the files whose drafts these are.</param>
    /// <param name="modifiedBefore">A draft changed since may be another game's, that it is writing now.</param>
    /// <returns>How many were removed.</returns>
    public int RemoveStaleDrafts(string path, string of, DateTime modifiedBefore)
    {
        int removed = 0;
        foreach (string name in List(path, AtomicFile.DraftExtension).Where(name => name.StartsWith(of, StringComparison.Ordinal)))
        {
            var draft = new FileInfo(FullPath(Names(path), name));
            if (draft.LinkTarget == null && draft.Exists && draft.LastWriteTimeUtc < modifiedBefore)
            {
                Delete($"{path}/{name}");
                removed++;
            }
        }

        return removed;
    }

    private static string[] Names(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    private static (string[] Folder, string Name) Split(string path)
    {
        var names = Names(path);
        return (names[..^1], names[^1]);
    }

    private string FullPath(IEnumerable<string> folder, string name) => Path.Combine([Root, .. folder, name]);

    /// <param name="handle">The open folder, where the system allows.</param>
    private byte[]? ReadIn(SafeFileHandle? handle, string[] folder, string name, int maxBytes)
    {
        string fullPath = FullPath(folder, name);
        using var file = handle != null ? Posix.OpenForReading(handle, name, fullPath) : OpenChecked(folder, name, fullPath);
        if (file == null)
            return null;

        long length = RandomAccess.GetLength(file);
        if (length > maxBytes)
            throw new IOException($"{fullPath} is larger than {maxBytes} bytes.");

        var content = new byte[length];
        int read = 0;
        while (read < content.Length && RandomAccess.Read(file, content.AsSpan(read), read) is > 0 and var more)
            read += more;
        return read == content.Length ? content : content[..read];
    }

    private SafeFileHandle? OpenChecked(string[] folder, string name, string fullPath)
    {
        var file = new FileInfo(Path.Combine(CheckedFolder(folder, create: false), name));
        if (!file.Exists)
            return null;
        if (file.Attributes.HasFlag(FileAttributes.ReparsePoint))
            throw new RefusedFileException($"{fullPath} is a link, which is not followed.");

        return File.OpenHandle(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
    }

    /// <summary>The folder's full path, once each folder on its way is known to be one, and no link.</summary>
    private string CheckedFolder(string[] names, bool create)
    {
        if (Posix.IsSupported)
        {
            Posix.OpenFolder(Root, names, create ? foldersMade : null).Dispose();
            return Path.Combine([Root, .. names]);
        }

        string path = Root;
        foreach (string name in names)
        {
            path = Path.Combine(path, name);
            if (create)
                Directory.CreateDirectory(path);

            var folder = new DirectoryInfo(path);
            if (!folder.Exists)
                throw new DirectoryNotFoundException($"{path} is missing.");
            if (folder.Attributes.HasFlag(FileAttributes.ReparsePoint))
                throw new RefusedFileException($"{path} is a link, which is not followed.");
        }

        return path;
    }
}
