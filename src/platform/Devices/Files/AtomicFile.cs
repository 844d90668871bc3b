using System.Security.Cryptography;

namespace Pellowdrift.Platform;

/// <summary>Replaces files so that a reader, or the next run after a crash, finds the old content or the new, never a part.</summary>
public static class AtomicFile
{
    public const string DraftExtension = ".pellowdrift-draft";

    /// <summary>Creates or replaces the file, and its folder if need be, both private. Throws what the file system throws.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string folder = PrivateFile.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Replace(path, Path.Combine(folder, DraftName(Path.GetFileName(path))), content);
    }

    /// <summary>Clears away what killed writers left behind. Only for a folder that nobody else is writing to.</summary>
    public static void RemoveDrafts(string folder)
    {
        foreach (string draft in Directory.GetFiles(folder, "*" + DraftExtension))
            File.Delete(draft);
    }

    /// <summary>
    /// A name for the draft of a file that nobody can guess, so that nobody can put a link or anything else there beforehand.
    /// Games that share a services folder may also replace the same file at once, and each writer needs a draft of its own.
    /// </summary>
    internal static string DraftName(string name) => $"{name}.{RandomNumberGenerator.GetHexString(16, lowercase: true)}{DraftExtension}";

    /// <param name="draft">In the same folder, and not there yet: it is created only if nothing of that name is.</param>
    internal static void Replace(string path, string draft, ReadOnlySpan<byte> content)
    {
        var stream = PrivateFile.Open(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                stream.Write(content);

                // Otherwise a power cut can leave the new name on content that never reached the disk.
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }
}
