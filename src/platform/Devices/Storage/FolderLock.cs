using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Pellowdrift.Platform;

/// <summary>
/// A claim on a data folder that ends with the process however that ends, and that nothing done to the folder's files undoes.
/// It is held on the folder itself, not on a file in it that could be deleted. On Linux a name of the folder's path is held
/// as well, so that a folder moved away and made anew under the same name is still taken.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private readonly IDisposable[] holds;

    private FolderLock(IDisposable[] holds) => this.holds = holds;

    /// <summary>Claims the folder, which must exist.</summary>
    /// <returns>Null when another process holds it.</returns>
    /// <exception cref="IOException">The system would not lock it.</exception>
    public static FolderLock? TryClaim(string root)
    {
        // Windows lets nobody delete or move a file, nor the folder above it, while it is open without sharing.
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new([new FileStream(Path.Combine(root, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None)]);
            }
            catch (IOException e) when (e.HResult == unchecked((int)0x80070020))
            {
                return null;
            }
        }

        var folder = FolderHandle.Lock(root);
        if (folder == null)
            return null;

        if (!OperatingSystem.IsLinux())
            return new([folder]);

        try
        {
            if (TryHoldName(root, out var name))
                return new(name == null ? [folder] : [folder, name]);
        }
        catch
        {
            // Or the folder would stay locked, and a later claim by this process refused, though nothing holds it.
            folder.Dispose();
            throw;
        }

        folder.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var hold in holds)
            hold.Dispose();
    }

    /// <summary>
    /// Holds a name in the abstract namespace, which no file stands for and which the system frees when the process ends. Only
    /// a digest of the path fits a socket's name. Anyone may take any such name, so a name taken by another user's process does
    /// not keep the game out: the folder's own lock still does.
    /// </summary>
    /// <returns>False when another process of this user holds the name.</returns>
    private static bool TryHoldName(string root, out Socket? hold)
    {
        // Named by where it really is, so that a copy that reaches it through a link asks for the same name.
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(Resolved(root))));
        var name = new UnixDomainSocketEndPoint($"\0pellowdrift-data-{Convert.ToHexStringLower(digest)}");
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        hold = null;
        try
        {
            socket.Bind(name);
            socket.Listen(8);
            _ = AnswerAsync(socket);
            hold = socket;
            return true;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            return !IsHeldByThisUser(name);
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

    private static bool IsHeldByThisUser(EndPoint name)
    {
        const int socketLevel = 1, peerCredentials = 17;
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { Blocking = false };
        try
        {
            probe.Connect(name);
        }
        catch (SocketException)
        {
            // Bound and not listening, or not answering: not the game's.
            return false;
        }

        // The process, user and group of the holder, as the system saw them when it began to listen.
        Span<byte> credentials = stackalloc byte[12];
        probe.GetRawSocketOption(socketLevel, peerCredentials, credentials);
        return BitConverter.ToUInt32(credentials[4..]) == GetUserId();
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

    [DllImport("libc", EntryPoint = "getuid")]
    private static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "realpath")]
    private static extern nint ResolvePath(string path, nint resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(nint memory);

    /// <summary>The folder opened for reading and locked whole; the lock goes with the folder wherever it is moved.</summary>
    private sealed class FolderHandle : IDisposable
    {
        private const int LockExclusive = 2, DoNotWait = 4;
        private const int LinuxCloseOnExec = 0x80000, BsdCloseOnExec = 0x1000000;
        private const int LinuxWouldBlock = 11, BsdWouldBlock = 35, Interrupted = 4;

        private readonly int descriptor;

        private FolderHandle(int descriptor) => this.descriptor = descriptor;

        /// <returns>Null when another process holds the lock.</returns>
        public static FolderHandle? Lock(string root)
        {
            // Not inherited by what the game starts, such as a browser, which would otherwise hold the folder after the game.
            int descriptor = Open(root, OperatingSystem.IsLinux() ? LinuxCloseOnExec : BsdCloseOnExec);
            if (descriptor < 0)
                throw Failure("opened", Marshal.GetLastPInvokeError());

            var handle = new FolderHandle(descriptor);
            while (Flock(descriptor, LockExclusive | DoNotWait) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                if (error == Interrupted)
                    continue;

                handle.Dispose();
                return error == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock) ? null : throw Failure("locked", error);
            }

            return handle;
        }

        public void Dispose() => Close(descriptor);

        private static IOException Failure(string what, int error) =>
            new($"The data folder could not be {what}: {Marshal.GetPInvokeErrorMessage(error)}");

        // A path is passed in the system's encoding, which is UTF-8 wherever this runs.
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open(string path, int flags);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static extern int Flock(int descriptor, int operation);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int Close(int descriptor);
    }
}
