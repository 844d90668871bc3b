namespace Pellowdrift.Tests;

/// <summary>A folder for one test, with a log in it on a clock that the test moves.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public ScratchFolder() => Log = new FileLog(PathOf("game.log"), Time);

    public string Root { get; } = Directory.CreateTempSubdirectory("pellowdrift-").FullName;
    public FakeMachineTime Time { get; } = new();
    public FileLog Log { get; }

    public string[] LogLines => File.Exists(PathOf("game.log")) ? File.ReadAllLines(PathOf("game.log")) : [];

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
