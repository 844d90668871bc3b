namespace Pellowdrift.Platform;

/// <summary>Replaces files so that a reader, or the next run after a crash, finds the old content or the new, never a part.</summary>
public static class AtomicFile
{
    private const string DraftExtension = ".pellowdrift-draft";

    /// <summary>Creates or replaces the file, and its folder if need be. Throws what the file system throws.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // Games that share a services folder may replace the same file at once, so each writer has a draft of its own.
        string draft = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{DraftExtension}";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);

                // Otherwise a power cut can leave the new name on content that never reached the disk.
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Clears away what killed writers left behind. Only for a folder that nobody else is writing to.</summary>
    public static void RemoveDrafts(string folder)
    {
        foreach (string draft in Directory.GetFiles(folder, "*" + DraftExtension))
            File.Delete(draft);
    }
}
