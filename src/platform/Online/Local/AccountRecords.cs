using System.Text.Json.Serialization.Metadata;

namespace Pellowdrift.Platform;

/// <summary>A folder with one record for each account. A game writes only its own, so several can share it without a lock.</summary>
internal sealed class AccountRecords<T>(string folder, Account account, Func<JsonTypeInfo<T>> type, ILog log)
    where T : class
{
    private string OwnPath => Path.Combine(folder, account.Id + ".json");

    public T? ReadOwn() => ServiceFiles.ReadRecord(OwnPath, type(), log);

    public void WriteOwn(T record) => ServiceFiles.WriteRecord(OwnPath, record, type());

    /// <summary>In the same order on every machine. A damaged record is left out, so that it does not hide everyone else.</summary>
    public IEnumerable<T> ReadAll()
    {
        if (!Directory.Exists(folder))
            return [];

        return Directory.EnumerateFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => ServiceFiles.ReadRecord(path, type(), log))
            .OfType<T>();
    }
}
