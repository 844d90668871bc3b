namespace Pellowdrift.Driver;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pellowdrift-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
