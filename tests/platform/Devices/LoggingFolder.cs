namespace Pellowdrift.Tests;

/// <summary>A folder for one test, with a log in it on a clock that the test moves.</summary>
internal sealed class LoggingFolder : TempFolder
{
    public LoggingFolder() => Log = new FileLog(PathOf("game.log"), Time);

    public FakeMachineTime Time { get; } = new();
    public FileLog Log { get; }

    public string[] LogLines => LinesOf("game.log");
}
