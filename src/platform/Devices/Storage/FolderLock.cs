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

        var name = PathName(root);
        if (name == null)
        {
            folder.Dispose();
            return null;
        }

        return new([folder, name]);
    }

    public void Dispose()
    {
        foreach (var hold in holds)
            hold.Dispose();
    }

    /// <summary>
    /// A socket bound to a name in the abstract namespace, which no file stands for and which the system frees when the process
    /// ends. Only a digest of the path fits a socket's name.
    /// </summary>
    private static Socket? PathName(string root)
    {
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(Path.TrimEndingDirectorySeparator(root)));
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint($"\0pellowdrift-data-{Convert.ToHexStringLower(digest)}"));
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
