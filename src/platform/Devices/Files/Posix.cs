using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellowdrift.Platform;

/// <summary>
/// The few calls of Linux and macOS that open a name within a folder already open, so that no symbolic link is followed and no
/// pipe is waited on. The flags differ from system to system, and on Linux from processor to processor.
/// </summary>
internal static class Posix
{
    /// <summary>Of a file: <paramref name="Mode"/> holds its type and its permissions; the device and the number tell it apart.</summary>
    public readonly record struct FileStatus(int Mode, uint Owner, ulong Device, ulong Number, long Length)
    {
        public bool IsRegularFile => (Mode & FileTypeMask) == RegularFile;

        public UnixFileMode Permissions => (UnixFileMode)(Mode & 0xFFF);
    }

    private const int FileTypeMask = 0xF000, RegularFile = 0x8000;
    private const int Interrupted = 4;

    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly bool IsArmLinux = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

    private static readonly int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2;
    private static readonly int Create = IsMac ? 0x200 : 0x40;
    private static readonly int Exclusive = IsMac ? 0x800 : 0x80;
    private static readonly int NonBlocking = IsMac ? 0x4 : 0x800;
    private static readonly int Directory = IsMac ? 0x100000 : IsArmLinux ? 0x4000 : 0x10000;
    private static readonly int NoFollow = IsMac ? 0x100 : IsArmLinux ? 0x8000 : 0x20000;
    private static readonly int CloseOnExec = IsMac ? 0x1000000 : 0x80000;

    private static readonly int NoSuchEntry = 2, Exists = 17, NotAFolder = 20, IsAFolder = 21;
    private static readonly int TooManyLinks = IsMac ? 62 : 40;

    public static bool IsSupported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>The folder at <paramref name="root"/>, and then each of <paramref name="names"/> within the one before.</summary>
    /// <param name="root">May be reached through links: it is the one the player chose.</param>
    /// <param name="create">Makes the folders that are missing, with this mode before the umask takes its part.</param>
    /// <exception cref="DirectoryNotFoundException">One is missing.</exception>
    /// <exception cref="IOException">One is a link, or not a folder.</exception>
    public static SafeFileHandle OpenFolder(string root, IEnumerable<string> names, UnixFileMode? create)
    {
        // Never called on Windows, as the analyser cannot tell.
        if (create is { } mode && !OperatingSystem.IsWindows())
            System.IO.Directory.CreateDirectory(root, mode);

        var folder = Check(Retry(() => Open(root, ReadOnly | Directory | CloseOnExec, 0)), root);
        string path = root;
        foreach (string name in names)
        {
            path = Path.Combine(path, name);
            try
            {
                if (create is { } made && Retry(() => mkdirat(folder, name, (int)made)) < 0 && Marshal.GetLastPInvokeError() != Exists)
                    throw Fault(path);

                int descriptor = Retry(() => OpenAt(folder, name, ReadOnly | Directory | NoFollow | CloseOnExec, 0));
                if (descriptor < 0 && Marshal.GetLastPInvokeError() is var error && (error == NotAFolder || error == TooManyLinks))
                {
                    throw new RefusedFileException(new FileInfo(path).LinkTarget == null
                        ? $"{path} is not a folder."
                        : $"{path} is a symbolic link, which is not followed.");
                }

                var inner = Check(descriptor, path);
                folder.Dispose();
                folder = inner;
            }
            catch
            {
                folder.Dispose();
                throw;
            }
        }

        return folder;
    }

    /// <summary>Null when there is no such file.</summary>
    /// <exception cref="IOException">It is a link, or not a regular file.</exception>
    public static SafeFileHandle? OpenForReading(SafeFileHandle folder, string name, string path)
    {
        int descriptor = Retry(() => OpenAt(folder, name, ReadOnly | NoFollow | NonBlocking | CloseOnExec, 0));
        if (descriptor < 0 && Marshal.GetLastPInvokeError() == NoSuchEntry)
            return null;

        var file = Check(descriptor, path);
        if (TypeOf(file) != RegularFile)
        {
            file.Dispose();
            throw new RefusedFileException($"{path} is not a regular file.");
        }

        return file;
    }

    /// <summary>Only if nothing of that name is there, not even a link.</summary>
    /// <param name="mode">Before the umask takes its part.</param>
    public static SafeFileHandle CreateNew(SafeFileHandle folder, string name, string path, UnixFileMode mode) =>
        Check(Retry(() => OpenAt(folder, name, WriteOnly | Create | Exclusive | NoFollow | CloseOnExec, (int)mode)), path);

    /// <summary>
    /// A file of the player's own, made with the mode if it is missing, and opened for reading and writing. A link in its place
    /// is not followed.
    /// </summary>
    /// <returns>The descriptor, or -1 with the error for <see cref="Marshal.GetLastPInvokeError"/>.</returns>
    public static int OpenOrCreate(string path, UnixFileMode mode) =>
        Retry(() => Open(path, ReadWrite | Create | NoFollow | CloseOnExec, (int)mode));

    public static void FlushToDisk(SafeFileHandle file, string path)
    {
        if (Retry(() => fsync(file)) < 0)
            throw Fault(path);
    }

    /// <summary>Puts a file of the folder in the place of another, or of a link, which is replaced and never followed.</summary>
    public static void Rename(SafeFileHandle folder, string from, string to, string path)
    {
        if (renameat(folder, from, folder, to) < 0)
            throw Fault(path);
    }

    /// <summary>A link is removed itself. Nothing happens when there is no such name.</summary>
    public static void Remove(SafeFileHandle folder, string name, string path)
    {
        if (unlinkat(folder, name, 0) < 0 && Marshal.GetLastPInvokeError() != NoSuchEntry)
            throw Fault(path);
    }

    private static int TypeOf(SafeFileHandle file) => StatusOf(file).Mode & FileTypeMask;

    /// <summary>What the system knows of an open file.</summary>
    public static FileStatus StatusOf(SafeFileHandle file)
    {
        const int emptyPath = 0x1000;
        Span<byte> status = stackalloc byte[StatusBytes];
        ref byte first = ref MemoryMarshal.GetReference(status);
        int result = IsMac
            ? RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat64(file, ref first) : fstat(file, ref first)
            : statx(file, "", emptyPath, StatxWanted, ref first);
        return result < 0
            ? throw new IOException($"A file's status could not be read: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}")
            : Parse(status);
    }

    /// <summary>What the system knows of the file at a path, itself if it is a link; null when there is none.</summary>
    public static FileStatus? StatusOf(string path)
    {
        const int currentFolder = -100, noFollow = 0x100;
        Span<byte> status = stackalloc byte[StatusBytes];
        ref byte first = ref MemoryMarshal.GetReference(status);
        int result = IsMac
            ? RuntimeInformation.ProcessArchitecture == Architecture.X64 ? lstat64(path, ref first) : lstat(path, ref first)
            : statx(currentFolder, path, noFollow, StatxWanted, ref first);
        if (result == 0)
            return Parse(status);

        int error = Marshal.GetLastPInvokeError();
        return error == NoSuchEntry ? null : throw Fault(path, error);
    }

    /// <summary>The user that this process runs as.</summary>
    public static uint UserId => getuid();

    /// <summary>The type, the owner, the mode, the identity and the length, as statx and the Mac's stat lay them out.</summary>
    private static FileStatus Parse(ReadOnlySpan<byte> status) => IsMac
        ? new(At<ushort>(status, 4), At<uint>(status, 16), At<uint>(status, 0), At<ulong>(status, 8), At<long>(status, 96))
        : new(At<ushort>(status, 0x1C), At<uint>(status, 0x14), (ulong)At<uint>(status, 0x88) << 32 | At<uint>(status, 0x8C), At<ulong>(status, 0x20), At<long>(status, 0x28));

    private static T At<T>(ReadOnlySpan<byte> bytes, int offset)
        where T : unmanaged => MemoryMarshal.Read<T>(bytes[offset..]);

    /// <summary>More than statx and every system's stat fill.</summary>
    private const int StatusBytes = 256;

    // The type and mode, the owner, the number and the length.
    private const int StatxWanted = 0x1 | 0x2 | 0x8 | 0x100 | 0x200;

    private static SafeFileHandle Check(int descriptor, string path)
    {
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (descriptor >= 0)
            return handle;

        int error = Marshal.GetLastPInvokeError();
        handle.SetHandleAsInvalid();
        throw Fault(path, error);
    }

    private static IOException Fault(string path) => Fault(path, Marshal.GetLastPInvokeError());

    private static IOException Fault(string path, int error) => error switch
    {
        _ when error == NoSuchEntry => new DirectoryNotFoundException($"{path} is missing."),
        _ when error == TooManyLinks => new RefusedFileException($"{path} is a symbolic link, which is not followed."),
        _ when error == NotAFolder || error == IsAFolder => new RefusedFileException($"{path} is not what it should be, a folder or a file."),
        _ when error == Exists => new IOException($"{path} is there already."),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error),
    };

    private static int Retry(Func<int> call)
    {
        int result;
        while ((result = call()) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
        }

        return result;
    }

    // open and openat take the mode as a variadic argument. Where variadic integers travel as fixed ones do, in the next
    // register, as on Linux (x64 and arm64) and Intel Macs, the mode is declared as a fixed argument. Apple's arm64 convention
    // passes every variadic argument on the stack instead: there the named arguments are followed by unused ones up to the
    // eighth register, so that the mode, as a ninth, goes to the first place on the stack, which is where the call reads it.
    private static readonly bool VariadicOnStack = IsMac && RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

    private static int Open(string path, int flags, int mode) =>
        VariadicOnStack ? open(path, flags, 0, 0, 0, 0, 0, 0, mode) : open(path, flags, mode);

    private static int OpenAt(SafeFileHandle folder, string name, int flags, int mode) =>
        VariadicOnStack ? openat(folder, name, flags, 0, 0, 0, 0, 0, mode) : openat(folder, name, flags, mode);

#pragma warning disable SA1300, IDE1006 // The system's own names.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, nint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, nint unused2, nint unused3, nint unused4, nint unused5, nint unused6, nint unused7, nint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int openat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags, nint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int openat(
        SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags, nint unused3, nint unused4, nint unused5, nint unused6, nint unused7, nint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mkdirat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat(
        SafeFileHandle fromFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from,
        SafeFileHandle toFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", SetLastError = true)]
    private static extern int unlinkat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle file);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags, int mask, ref byte status);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, ref byte status);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(SafeFileHandle file, ref byte status);

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    [DllImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true)]
    private static extern int lstat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    [DllImport("libc")]
    private static extern uint getuid();

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstat64(SafeFileHandle file, ref byte status);
#pragma warning restore SA1300, IDE1006
}
