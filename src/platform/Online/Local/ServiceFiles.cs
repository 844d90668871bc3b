using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pellowdrift.Platform;

/// <summary>File access for folders that another running game may be using, and that may hold anything.</summary>
internal static class ServiceFiles
{
    private const int MaxRecordBytes = 64 * 1024;

    /// <summary>Twenty hexadecimal digits that stand for a name in a path, so that no name can steer one.</summary>
    public static string KeyOf(string name) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0, 10);

    /// <summary>Null when there is no such file. One that is there but cannot be read throws.</summary>
    public static byte[]? Read(string path, int maxBytes)
    {
        try
        {
            // Shared for deletion, or the owner could not replace the file meanwhile.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (file.Length > maxBytes)
                throw new IOException($"{path} is larger than {maxBytes} bytes.");

            var content = new byte[file.Length];
            file.ReadExactly(content);
            return content;
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public static void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Null when the record is missing, or damaged, which is logged.</summary>
    public static T? ReadRecord<T>(string path, JsonTypeInfo<T> type, ILog log)
        where T : class => Parsed(path, type, log, () => Read(path, MaxRecordBytes));

    /// <summary>Null when the record is missing, or damaged, which is logged.</summary>
    /// <exception cref="RefusedFileException">It is a link, or not a regular file.</exception>
    public static T? ReadRecord<T>(SharedFolder folder, string path, JsonTypeInfo<T> type, ILog log)
        where T : class => Parsed(path, type, log, () => folder.Read(path, MaxRecordBytes));

    /// <summary>Every record of a folder that can be read, in the same order on every machine. What cannot be is logged.</summary>
    /// <exception cref="RefusedFileException">The folder is a link, or not a folder.</exception>
    public static IEnumerable<T> ReadRecords<T>(SharedFolder folder, string path, string ending, JsonTypeInfo<T> type, ILog log)
        where T : class => folder.ReadAll(path, ending, MaxRecordBytes)
        .Select(file => Parsed($"{path}/{file.Name}", type, log, () => file.Fault is { } fault ? throw Logged(fault) : file.Content))
        .OfType<T>();

    public static void WriteRecord<T>(string path, T record, JsonTypeInfo<T> type) =>
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, type));

    /// <summary>A record that the other accounts of the folder read, as they must to see each other.</summary>
    public static void WriteRecord<T>(SharedFolder folder, string path, T record, JsonTypeInfo<T> type) =>
        folder.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, type), forOthers: true);

    /// <summary>Another's file that is refused is only left out, as if it were damaged.</summary>
    private static IOException Logged(IOException fault) => fault is RefusedFileException ? new IOException(fault.Message) : fault;

    private static T? Parsed<T>(string path, JsonTypeInfo<T> type, ILog log, Func<byte[]?> read)
        where T : class
    {
        try
        {
            return read() is { } json ? JsonSerializer.Deserialize(json, type) : null;
        }
        catch (Exception e) when (e is JsonException || (e.IsFileFault() && e is not RefusedFileException))
        {
            log.Failure($"{path} could not be read: {e.Message}");
            return null;
        }
    }
}
