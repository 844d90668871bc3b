using System.Text;

namespace Pellowdrift.Platform;

/// <summary>
/// A text file that grows by lines up to <paramref name="maxBytes"/>. It then becomes "NAME.old", in place of the one before,
/// and a new one is begun.
/// </summary>
public sealed class BoundedFile(string path, int maxBytes)
{
    private readonly Lock gate = new();

    /// <summary>Safe on any thread. A line is never split or cut. Throws what the file system throws.</summary>
    public void AppendLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length + bytes.Length > maxBytes)
                File.Move(path, path + ".old", overwrite: true);

            PrivateFile.Append(path, bytes);
        }
    }
}
