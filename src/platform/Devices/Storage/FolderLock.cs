using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pellowdrift.Platform;

/// <summary>
/// A claim on a data folder that ends with the process however that ends, and that no other account can take or undo. It is
/// held on <c>game.lock</c>, a file of the player's own that nobody else may open. On Linux it is also held on the folder itself,
/// which goes with the folder wherever it is moved and whose holder can be told, and on a name of the folder's path, so that a
/// folder moved away and made anew under the same name is still taken; neither is given up to another account, whose hold on
/// them is passed over. Elsewhere, where the holder of a lock cannot be told, only the lock file is held.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>How many names a folder may go by, should other accounts hold the first ones.</summary>
    private const int NameChoices = 16;

    private readonly IDisposable[] holds;

    private FolderLock(IDisposable[] holds, IReadOnlyList<string> notes) => (this.holds, Notes) = (holds, notes);

    /// <summary>What other accounts were found doing, a line each, for the log.</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>Claims the folder, which must exist.</summary>
    /// <returns>Null when another copy of the game holds it.</returns>
    /// <exception cref="IOException">The system would not lock it, or the lock file is not the player's.</exception>
    public static FolderLock? TryClaim(string root)
    {
        string path = Path.Combine(root, FileName);

        // Windows lets nobody delete or move a file, nor the folder above it, while it is open without sharing.
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new([new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None)], []);
            }
            catch (IOException e) when (e.HResult == unchecked((int)0x80070020))
            {
                return null;
            }
        }

        var file = LockFile.TryLock(path);
        if (file == null)
            return null;

        if (!OperatingSystem.IsLinux())
            return new([file], []);

        SafeFileHandle? folder = null;
        Socket? name = null;
        try
        {
            var notes = new List<string>();
            if (TryLockFolder(root, notes, out folder) && TryHoldName(root, notes, out name))
                return new([.. new IDisposable?[] { file, folder, name }.OfType<IDisposable>()], notes);
        }
        catch
        {
            // Or the file would stay locked, and a later claim by this process refused, though nothing holds it.
            file.Dispose();
            folder?.Dispose();
            throw;
        }

        file.Dispose();
        folder?.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var hold in holds)
            hold.Dispose();
    }

    /// <summary>
    /// Holds a name in the abstract namespace, which no file stands for and which the system frees when the process ends. Only
    /// a digest of the path fits a socket's name. Anyone may take any such name, so each holder is asked who it runs as: a name
    /// held by another account is passed over for the next, and a copy of the game whose user holds any of them is this one's
    /// twin. The names after the one taken are asked too, since a copy may have had to pass over names that are free by now.
    /// </summary>
    /// <returns>False when another process of this user holds one of the names.</returns>
    private static bool TryHoldName(string root, List<string> notes, out Socket? hold)
    {
        // Named by where it really is, so that a copy that reaches it through a link asks for the same name.
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(Resolved(root))));
        string stem = $"\0pellowdrift-data-{Posix.UserId}-{Convert.ToHexStringLower(digest)}";
        hold = null;
        var strangers = new SortedSet<uint>();
        for (int choice = 0; choice < NameChoices; choice++)
        {
            var name = new UnixDomainSocketEndPoint($"{stem}-{choice}");
            if (hold == null && TryBind(name) is { } socket)
            {
                hold = socket;
                continue;
            }

            uint? holder = HolderOf(name);
            if (holder == Posix.UserId)
            {
                hold?.Dispose();
                hold = null;
                return false;
            }

            if (holder is { } stranger)
                strangers.Add(stranger);
        }

        string holders = strangers.Count > 0 ? $"Other accounts ({Users(strangers)})" : "Other processes";
        if (hold == null)
            notes.Add($"{holders} hold every name that keeps a second copy of the game out of this data folder, so a second copy in a folder moved away and made anew would not be noticed.");
        else if (strangers.Count > 0)
            notes.Add($"{holders} hold names that keep a second copy of the game out of this data folder; the game uses another.");

        return true;
    }

    /// <summary>Locks the folder itself, unless another account holds it.</summary>
    /// <returns>False when another process of this user holds it.</returns>
    private static bool TryLockFolder(string root, List<string> notes, out SafeFileHandle? hold)
    {
        var folder = Posix.OpenFolder(root, [], create: null);
        if (LockFile.TryFlock(folder, root))
        {
            hold = folder;
            return true;
        }

        var status = Posix.StatusOf(folder);
        folder.Dispose();
        hold = null;
        uint? holder = FolderHolder(status);
        if (holder == Posix.UserId)
            return false;

        notes.Add(holder is { } stranger
            ? $"Another account ({Users([stranger])}) holds a lock on the data folder; the game's own lock file keeps a second copy out."
            : "A process that cannot be seen holds a lock on the data folder; the game's own lock file keeps a second copy out.");
        return true;
    }

    /// <summary>The user of the process that holds a whole-file lock on the folder, as the system lists locks; null if unseen.</summary>
    private static uint? FolderHolder(Posix.FileStatus folder)
    {
        string device = $"{folder.Device >> 32:x2}:{folder.Device & 0xFFFF_FFFF:x2}:{folder.Number}";
        try
        {
            foreach (string line in File.ReadLines("/proc/locks"))
            {
                // "1: FLOCK  ADVISORY  WRITE 1234 fe:00:5417066 0 EOF", where a waiter has "->" after the number.
                string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields is [_, "FLOCK", _, _, var process, var file, ..] && file == device)
                    return OwnerOf(process);
            }
        }
        catch (Exception e) when (e.IsFileFault())
        {
        }

        return null;
    }

    /// <summary>The real user of a process, from the system's account of it; null when it cannot be seen.</summary>
    private static uint? OwnerOf(string process)
    {
        try
        {
            string? line = File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("Uid:", StringComparison.Ordinal));
            return line?.Split('\t', StringSplitOptions.RemoveEmptyEntries) is [_, var real, ..] && uint.TryParse(real, out uint user) ? user : null;
        }
        catch (Exception e) when (e.IsFileFault())
        {
            return null;
        }
    }

    private static string Users(IEnumerable<uint> ids) => string.Join(", ", ids.Select(id => $"user {id}"));

    /// <returns>Null when another process has the name.</returns>
    private static Socket? TryBind(EndPoint name)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(name);
            socket.Listen(8);
            _ = AnswerAsync(socket);
            return socket;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            return null;
        }
        catch (SocketException e)
        {
            socket.Dispose();
            throw new IOException($"The data folder could not be claimed: {e.Message}", e);
        }
    }

    /// <summary>Takes each asking copy's connection and closes it, so that none waits in a queue that could fill.</summary>
    private static async Task AnswerAsync(Socket socket)
    {
        try
        {
            while (true)
                (await socket.AcceptAsync()).Dispose();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The claim has ended.
        }
    }

    /// <summary>The user that a process listening on the name runs as; null when none listens.</summary>
    private static uint? HolderOf(EndPoint name)
    {
        const int socketLevel = 1, peerCredentials = 17;
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { Blocking = false };
        // The process, user and group of the holder, as the system saw them when it began to listen.
        Span<byte> credentials = stackalloc byte[12];
        try
        {
            probe.Connect(name);
            probe.GetRawSocketOption(socketLevel, peerCredentials, credentials);
        }
        catch (SocketException)
        {
            // Free, or bound and not listening, or not answering: not the game's.
            return null;
        }

        return BitConverter.ToUInt32(credentials[4..]);
    }

    /// <summary>The path with every link in it followed; the path as it stands if that cannot be told.</summary>
    private static string Resolved(string path)
    {
        nint resolved = ResolvePath(path, 0);
        if (resolved == 0)
            return path;

        try
        {
            return Marshal.PtrToStringUTF8(resolved) ?? path;
        }
        finally
        {
            Free(resolved);
        }
    }

    [DllImport("libc", EntryPoint = "realpath")]
    private static extern nint ResolvePath(string path, nint resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(nint memory);

    /// <summary>
    /// The lock file, open and locked whole. It is made readable and writable by the player alone, so that no other account can
    /// open it, and a lock can only be taken on a file that is open. A link in its place is refused, not followed.
    /// </summary>
    private static class LockFile
    {
        private const int LockExclusive = 2, DoNotWait = 4;
        private const int LinuxWouldBlock = 11, BsdWouldBlock = 35, Interrupted = 4, TooManyLinks = 40, BsdTooManyLinks = 62;

        /// <returns>Null when another process holds the lock.</returns>
        public static SafeFileHandle? TryLock(string path)
        {
            var file = Open(path);
            try
            {
                if (!TryFlock(file, path))
                {
                    file.Dispose();
                    return null;
                }

                if (IsPrivate(file, path))
                    return file;

                // Left open to others, by hand or by an older copy of the game: whoever opened it then could take the lock
                // later, so a new one takes its place, locked before it is put there.
                string draft = Path.Combine(Path.GetDirectoryName(path)!, AtomicFile.DraftName(FileName));
                var fresh = Open(draft);
                if (!TryFlock(fresh, draft) || !IsPrivate(fresh, draft))
                {
                    fresh.Dispose();
                    File.Delete(draft);
                    throw new IOException($"{path} could not be made the player's alone.");
                }

                File.Move(draft, path, overwrite: true);
                file.Dispose();
                return fresh;
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }

        /// <summary>Locks an open file or folder whole, for as long as it is open.</summary>
        /// <returns>False when another process holds it.</returns>
        public static bool TryFlock(SafeFileHandle file, string path)
        {
            while (Flock(file, LockExclusive | DoNotWait) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                if (error == Interrupted)
                    continue;

                return error == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock) ? false : throw Failure(path, "locked", error);
            }

            return true;
        }

        // Not inherited by what the game starts, such as a browser, which would otherwise hold the folder after the game.
        private static SafeFileHandle Open(string path)
        {
            int descriptor = Posix.OpenOrCreate(path, PrivateFile.FileMode);
            if (descriptor >= 0)
                return new SafeFileHandle(descriptor, ownsHandle: true);

            int error = Marshal.GetLastPInvokeError();
            throw error == (OperatingSystem.IsLinux() ? TooManyLinks : BsdTooManyLinks)
                ? new RefusedFileException($"{path} is a symbolic link, which is not followed.")
                : Failure(path, "opened", error);
        }

        /// <exception cref="IOException">It is not a regular file, or another account's.</exception>
        private static bool IsPrivate(SafeFileHandle file, string path)
        {
            var status = Posix.StatusOf(file);
            if (!status.IsRegularFile)
                throw new RefusedFileException($"{path} is not a regular file.");
            if (status.Owner != Posix.UserId)
                throw new RefusedFileException($"{path} belongs to another account (user {status.Owner}).");

            const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;
            return (status.Permissions & others) == 0;
        }

        private static IOException Failure(string path, string verb, int error) =>
            new($"{path} could not be {verb}: {Marshal.GetPInvokeErrorMessage(error)}");

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static extern int Flock(SafeFileHandle file, int operation);
    }
}
