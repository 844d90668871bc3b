namespace Pellowdrift.Driver;

/// <summary>An empty folder that lasts until it is disposed.</summary>
public class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("pellowdrift-").FullName;

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>None while there is no such file.</summary>
    public string[] LinesOf(string name) => File.Exists(PathOf(name)) ? File.ReadAllLines(PathOf(name)) : [];

    public void Dispose()
    {
        Directory.Delete(Root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
