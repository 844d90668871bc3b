using System.Text.Json.Serialization.Metadata;

namespace Pellowdrift.Platform;

/// <summary>A folder with one record for each account. A game writes only its own, so several can share it without a lock.</summary>
/// <param name="folder">Within <paramref name="services"/>.</param>
internal sealed class AccountRecords<T>(SharedFolder services, string folder, Account account, Func<JsonTypeInfo<T>> type, ILog log)
    where T : class
{
    private const string Ending = ".json";

    private string OwnName => account.Id + Ending;

    /// <summary>A link or a pipe in its place is refused, and so is every request that reads it until it is gone.</summary>
    /// <exception cref="RefusedFileException">It is a link, or not a regular file.</exception>
    public T? ReadOwn() => ServiceFiles.ReadRecord(services, $"{folder}/{OwnName}", type(), log);

    public void WriteOwn(T record) => ServiceFiles.WriteRecord(services, $"{folder}/{OwnName}", record, type());

    /// <summary>In the same order on every machine. A damaged record, or one that is refused, is left out, so that it does not hide everyone else.</summary>
    public IEnumerable<T> ReadAll() => ServiceFiles.ReadRecords(services, folder, Ending, type(), log);

    /// <summary>Removes the drafts of the own record that a killed writer left.</summary>
    public void RemoveStaleDrafts(DateTime modifiedBefore) => services.RemoveStaleDrafts(folder, OwnName + ".", modifiedBefore);
}
