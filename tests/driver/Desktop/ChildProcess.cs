using System.Diagnostics;

namespace Pellowdrift.Driver;

/// <summary>A running program and the lines it has written. Disposing it ends it.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly List<string> output = [];
    private readonly List<string> errors = [];
    private readonly Thread[] readers;

    /// <param name="environment">Changes to this process's own; null removes a variable.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        Process = Process.Start(start)!;
        readers = [Collect(Process.StandardOutput, output), Collect(Process.StandardError, errors)];
    }

    public Process Process { get; }
    public string[] Output => CopyOf(output);
    public string[] Errors => CopyOf(errors);

    public static bool IsInstalled(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Runs a program that must succeed, and gives its output.</summary>
    public static string[] Run(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var child = new ChildProcess(program, arguments, environment);
        return child.WaitForExit() == 0 ? child.Output : throw child.EndedBadly();
    }

    /// <summary>The first line of output that matches, whenever it comes.</summary>
    public string WaitForLine(Predicate<string> matches)
    {
        RealTime.WaitUntil(() => Array.Exists(Output, matches) || !readers[0].IsAlive);
        return Array.Find(Output, matches) ?? throw EndedBadly();
    }

    /// <returns>The exit code. By then all that it wrote has been collected.</returns>
    public int WaitForExit()
    {
        if (!Process.WaitForExit(RealTime.Patience))
            throw new TimeoutException($"{Process.StartInfo.FileName} does not end.{LastWords()}");

        // Something that it started, and that lives on, may still hold its output open.
        if (!Array.TrueForAll(readers, reader => reader.Join(RealTime.Patience)))
            throw new TimeoutException($"{Process.StartInfo.FileName} has ended, but what it started still holds its output.{LastWords()}");

        return Process.ExitCode;
    }

    /// <summary>Sends a signal, named as "TERM" or "KILL", and waits for the exit code.</summary>
    public int EndBy(string signal)
    {
        Run("sh", ["-c", $"kill -s {signal} {Process.Id}"]);
        return WaitForExit();
    }

    public void ThrowIfEnded()
    {
        if (Process.HasExited)
            throw EndedBadly();
    }

    public void Dispose()
    {
        Process.Kill(entireProcessTree: true);
        WaitForExit();
        Process.Dispose();
    }

    // On a thread of its own: the pool's may all be taken by tests that are waiting for these very lines.
    private static Thread Collect(StreamReader stream, List<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                lock (lines)
                    lines.Add(line);
            }
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }

    private string LastWords() => string.Concat(Errors.TakeLast(5).Select(line => $"\n  {line}"));

    private static string[] CopyOf(List<string> lines)
    {
        lock (lines)
            return [.. lines];
    }

    private InvalidOperationException EndedBadly() =>
        new($"{Process.StartInfo.FileName} ended with code {WaitForExit()}: {string.Join('\n', Errors)}");
}
