using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellowdrift.Platform;

/// <summary>
/// The few calls of Linux and macOS that open a name within a folder already open, so that no symbolic link is followed and no
/// pipe is waited on. The flags differ from system to system, and on Linux from processor to processor.
/// </summary>
internal static class Posix
{
    private const int FileTypeMask = 0xF000, RegularFile = 0x8000;
    private const int Interrupted = 4;

    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly bool IsArmLinux = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

    private static readonly int ReadOnly = 0, WriteOnly = 1;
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
    /// <param name="create">Makes the folders that are missing.</param>
    /// <exception cref="DirectoryNotFoundException">One is missing.</exception>
    /// <exception cref="IOException">One is a link, or not a folder.</exception>
    public static SafeFileHandle OpenFolder(string root, IEnumerable<string> names, bool create)
    {
        if (create)
            System.IO.Directory.CreateDirectory(root);

        var folder = Check(Retry(() => open(root, ReadOnly | Directory | CloseOnExec, 0)), root);
        string path = root;
        foreach (string name in names)
        {
            path = Path.Combine(path, name);
            try
            {
                if (create && Retry(() => mkdirat(folder, name, 0x1FF)) < 0 && Marshal.GetLastPInvokeError() != Exists)
                    throw Fault(path);

                int descriptor = Retry(() => openat(folder, name, ReadOnly | Directory | NoFollow | CloseOnExec, 0));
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
        int descriptor = Retry(() => openat(folder, name, ReadOnly | NoFollow | NonBlocking | CloseOnExec, 0));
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
    public static SafeFileHandle CreateNew(SafeFileHandle folder, string name, string path) =>
        Check(Retry(() => openat(folder, name, WriteOnly | Create | Exclusive | NoFollow | CloseOnExec, 0x1B6)), path);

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

    private static int TypeOf(SafeFileHandle file)
    {
        const int emptyPath = 0x1000, typeOnly = 1, statxMode = 0x1C, macMode = 4;
        var status = new byte[256];
        int result = IsMac
            ? RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstat64(file, status) : fstat(file, status)
            : statx(file, "", emptyPath, typeOnly, status);
        if (result < 0)
            throw new IOException($"A file's type could not be read: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");

        return BitConverter.ToUInt16(status, IsMac ? macMode : statxMode) & FileTypeMask;
    }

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

#pragma warning disable SA1300, IDE1006 // The system's own names.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int openat(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags, int mode);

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
    private static extern int statx(SafeFileHandle folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int flags, int mask, byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(SafeFileHandle file, byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstat64(SafeFileHandle file, byte[] status);
#pragma warning restore SA1300, IDE1006
}
