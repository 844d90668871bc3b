using Microsoft.Data.Sqlite;

namespace Pellowdrift.Platform;

/// <summary>Tells a disk that is full from other failures, so that the player can be told what to do about it.</summary>
public static class DiskSpace
{
    /// <summary>Less room than this is no room: no file of the game fits in it.</summary>
    private const long TooLittle = 64 * 1024;

    private const int NoSpaceOnUnix = 28, DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFull = unchecked((int)0x80070027);
    private const int SqliteFull = 13;

    /// <summary>Whether the failure, or the room left where <paramref name="folder"/> is, shows that the disk is full.</summary>
    public static bool IsFull(Exception failure, string folder)
    {
        for (var cause = failure; cause != null; cause = cause.InnerException)
        {
            if (cause is SqliteException { SqliteErrorCode: SqliteFull } || (cause is IOException && cause.HResult is NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFull))
                return true;
        }

        // SQLite says only that it could not write, and some writers do not say why at all.
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < TooLittle;
        }
        catch (Exception e) when (e.IsFileFault() || e is ArgumentException)
        {
            return false;
        }
    }

    /// <summary>What the player reads: that there is no room, and where.</summary>
    public static string NoRoom(string folder) => $"The disk that holds {folder} is full; make room on it and start the game again.";
}
