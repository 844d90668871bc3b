/*
 * Checks how the log limits repeats and size, and that a failed write does not reach the caller,
 * by moving a fake clock by hand and reading back what is in the test's own folder.
 */
namespace Pellowdrift.Tests;

public sealed class FileLogTests : IDisposable
{
    private readonly LoggingFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AFailureInEveryFrameIsWrittenOnceAMinuteAndChatterDoesNotHideAnother()
    {
        // The clock stands still through the loop, so all 1000 failures fall in one minute: one is
        // written, and the other 999 show up only as a count.
        for (int frame = 0; frame < 1000; frame++)
        {
            folder.Log.Failure("again");
            folder.Log.Info($"frame {frame}");
        }

        folder.Log.Failure("something else");
        folder.Time.Pass(TimeSpan.FromMinutes(1));
        folder.Log.Failure("again");

        Assert.Equal(2, folder.LogLines.Count(line => line.EndsWith("again")));
        Assert.Contains(folder.LogLines, line => line.EndsWith("something else"));
        Assert.Contains(folder.LogLines, line => line.Contains("999 more"));
        Assert.InRange(folder.LogLines.Length, 0, 100);
    }

    [Fact]
    public void TheLogStaysBoundedAndKeepsTheNewestLines()
    {
        // Each message alone is longer than MaxFileBytes, so the bound has to hold even for a
        // single oversized line.
        for (int i = 0; i < 200; i++)
        {
            folder.Time.Pass(TimeSpan.FromMinutes(1));
            folder.Log.Failure($"#{i} {new string('x', FileLog.MaxFileBytes)}");
        }

        Assert.InRange(new DirectoryInfo(folder.Root).GetFiles().Sum(file => file.Length), FileLog.MaxFileBytes, 2 * FileLog.MaxFileBytes);
        Assert.Contains("#199 ", folder.LogLines[^1]);
    }

    [Fact]
    public void ALogThatCannotBeWrittenDoesNotThrow()
    {
        // A folder takes the log's name, so no file can be opened there.
        Directory.CreateDirectory(folder.PathOf("game.log"));

        Assert.Null(Record.Exception(() => folder.Log.Failure("lost")));
    }
}
