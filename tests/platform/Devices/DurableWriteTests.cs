using System.Text.RegularExpressions;

namespace Pellowdrift.Tests;

/// <summary>
/// What a file's replacement asks of the system, as the system itself sees it: each draft is made only where nothing of its name
/// is, not even a link, and it reaches the disk before it takes the file's name, so that a power cut leaves the old content or
/// the new.
/// </summary>
public sealed partial class DurableWriteTests : IDisposable
{
    private const string FolderVariable = "PELLOWDRIFT_DURABLE_WRITE_FOLDER";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EachDraftIsMadeAloneAndReachesTheDiskBeforeItIsRenamed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && ChildProcess.IsInstalled("strace"), "Needs strace, on Linux.");
        string trace = folder.PathOf("trace");
        string self = Path.Combine(AppContext.BaseDirectory, "Pellowdrift.Tests.dll");
        ChildProcess.Run(
            "strace",
            [
                "-f", "-qq", "-e", "trace=openat,fsync,fdatasync,close,rename,renameat,renameat2", "-o", trace,
                "dotnet", self, "-noLogo", "-explicit", "only", "-method", $"{typeof(DurableWriteTests).FullName}.{nameof(WriteBoth)}",
            ],
            new Dictionary<string, string?> { [FolderVariable] = folder.PathOf("written") });

        string[] calls = [.. File.ReadLines(trace).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..].TrimStart())];
        Assert.Equal(["cloud/ann.json", "data.json"], Directory.GetFiles(folder.PathOf("written"), "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder.PathOf("written"), path)).Order());

        Assert.All(["ann.json", "data.json"], file => AssertDurable(calls, file));
    }

    /// <summary>Run only by the test above, in a process that the system traces.</summary>
    [Fact(Explicit = true)]
    public void WriteBoth()
    {
        string written = Environment.GetEnvironmentVariable(FolderVariable) ?? throw new InvalidOperationException("No folder given.");
        new SharedFolder(written, withOthers: true).Write("cloud/ann.json", "{}"u8, forOthers: true);
        AtomicFile.Write(Path.Combine(written, "data.json"), "{}"u8);
    }

    private static void AssertDurable(string[] calls, string file)
    {
        string draft = $"{Regex.Escape(file)}\\.[0-9a-f]+{Regex.Escape(AtomicFile.DraftExtension)}";
        int created = Array.FindIndex(calls, call => Regex.IsMatch(call, $"^openat\\(.*{draft}\", O_WRONLY"));
        Assert.True(created >= 0, $"No draft of {file} was opened for writing.");

        var open = Opened().Match(calls[created]);
        Assert.Contains("O_CREAT", open.Groups["flags"].Value.Split('|'));
        Assert.Contains("O_EXCL", open.Groups["flags"].Value.Split('|'));

        string descriptor = open.Groups["descriptor"].Value;
        int closed = Array.FindIndex(calls, created, call => call.StartsWith($"close({descriptor})", StringComparison.Ordinal));
        int renamed = Array.FindIndex(calls, created, call => Regex.IsMatch(call, $"^rename(at2?)?\\(.*{draft}\".*\"[^\"]*{Regex.Escape(file)}\""));
        Assert.True(closed > created && renamed > closed, $"The draft of {file} was not closed and then renamed.");
        Assert.Contains(calls[created..closed], call => Regex.IsMatch(call, $"^f(data)?sync\\({descriptor}\\) += 0"));
    }

    [GeneratedRegex(@"^openat\(.*, (?<flags>O_[A-Z_|]+)(, \d+)?\) = (?<descriptor>\d+)$")]
    private static partial Regex Opened();
}
