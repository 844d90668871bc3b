namespace Pellowdrift.Platform;

public static class FileFault
{
    /// <summary>Whether this is the file system refusing something (no room, no right, no such file), as opposed to a bug.</summary>
    public static bool IsFileFault(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
