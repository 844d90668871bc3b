using System.Runtime.InteropServices;
using System.Text;

namespace Pellowdrift.Platform;

/// <summary>
/// A name in Linux's abstract namespace of sockets, listened on for as long as it is held, which the system frees when the process
/// ends. Each caller is let in and sent away at once, so that none waits in a queue that could fill, and can then be told who
/// holds it. All of it is asked of the system directly: the runtime's sockets would cost more on the way to the first frame than
/// all the rest of the claim on the data folder, and would tell each free name by an exception.
/// </summary>
internal sealed class HeldName : IDisposable
{
    private const int UnixFamily = 1, Stream = 1, DoNotWait = 0x800, CloseOnStart = 0x80000;
    private const int Interrupted = 4, Aborted = 103, AddressInUse = 98, Backlog = 8, BothWays = 2;

    /// <summary>The room for a name in the system's address of a socket, its leading zero included.</summary>
    private const int NameBytes = 108;

    private readonly int listener;
    private readonly Thread answering;

    private HeldName(int listener)
    {
        this.listener = listener;
        answering = new Thread(Answer) { IsBackground = true, Name = "Data folder's name" };
        answering.Start();
    }

    /// <param name="name">Without the leading zero that puts it in the abstract namespace.</param>
    /// <returns>Null when another process has the name.</returns>
    /// <exception cref="IOException">The system would not let the game take it.</exception>
    public static HeldName? TryTake(string name)
    {
        byte[] address = AddressOf(name);
        int socket = OpenSocket(0);
        if (socket >= 0 && bind(socket, address, address.Length) == 0 && listen(socket, Backlog) == 0)
            return new HeldName(socket);

        int error = Marshal.GetLastPInvokeError();
        if (socket >= 0)
            close(socket);

        return error == AddressInUse
            ? null
            : throw new IOException($"The data folder could not be claimed: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    /// <summary>The user that a process listening on the name runs as; null when none listens.</summary>
    /// <param name="name">Without the leading zero.</param>
    public static uint? HolderOf(string name)
    {
        const int socketLevel = 1, peerCredentials = 17;
        byte[] address = AddressOf(name);
        int probe = OpenSocket(DoNotWait);
        if (probe < 0)
            return null;

        try
        {
            // Free, or bound and not listening, or not answering: not the game's.
            if (connect(probe, address, address.Length) != 0)
                return null;

            // The process, user and group of the holder, as the system saw them when it began to listen.
            Span<byte> credentials = stackalloc byte[12];
            int length = credentials.Length;
            return getsockopt(probe, socketLevel, peerCredentials, ref MemoryMarshal.GetReference(credentials), ref length) == 0
                && length == credentials.Length
                ? BitConverter.ToUInt32(credentials[4..])
                : null;
        }
        finally
        {
            close(probe);
        }
    }

    public void Dispose()
    {
        // Wakes the thread that waits for callers, which must be gone before the number of the socket is given to another.
        shutdown(listener, BothWays);
        answering.Join();
        close(listener);
    }

    /// <summary>The family, then the zero and the name: its length is the name's, with no zero after it.</summary>
    private static byte[] AddressOf(string name)
    {
        var address = new byte[sizeof(ushort) + 1 + Encoding.UTF8.GetByteCount(name)];
        if (address.Length > sizeof(ushort) + NameBytes)
            throw new ArgumentException($"The name {name} is too long for a socket.", nameof(name));

        BitConverter.TryWriteBytes(address, (ushort)UnixFamily);
        Encoding.UTF8.GetBytes(name, address.AsSpan(sizeof(ushort) + 1));
        return address;
    }

    // Not inherited by what the game starts, such as a browser, which would otherwise hold the name after the game.
    private static int OpenSocket(int options) => socket(UnixFamily, Stream | CloseOnStart | options, 0);

    private void Answer()
    {
        while (true)
        {
            int caller = accept4(listener, 0, 0, CloseOnStart);
            if (caller >= 0)
                close(caller);
            else if (Marshal.GetLastPInvokeError() is not (Interrupted or Aborted))
                return; // The hold has ended.
        }
    }

#pragma warning disable SA1300, IDE1006 // The system's own names.
    [DllImport("libc", SetLastError = true)]
    private static extern int socket(int family, int type, int protocol);

    [DllImport("libc", SetLastError = true)]
    private static extern int bind(int socket, byte[] address, int length);

    [DllImport("libc", SetLastError = true)]
    private static extern int listen(int socket, int backlog);

    [DllImport("libc", SetLastError = true)]
    private static extern int accept4(int socket, nint address, nint length, int flags);

    [DllImport("libc")]
    private static extern int connect(int socket, byte[] address, int length);

    [DllImport("libc")]
    private static extern int getsockopt(int socket, int level, int option, ref byte value, ref int length);

    [DllImport("libc")]
    private static extern int shutdown(int socket, int how);

    [DllImport("libc")]
    private static extern int close(int descriptor);
#pragma warning restore SA1300, IDE1006
}
