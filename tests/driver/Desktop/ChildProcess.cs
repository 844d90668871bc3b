using System.Diagnostics;
using System.Globalization;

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

    /// <summary>Each thread of a process: its number, its name, its state and the kernel function that it waits in.</summary>
    public static IEnumerable<string> Threads(int process)
    {
        string tasks = $"/proc/{process}/task";
        if (!Directory.Exists(tasks))
            yield break;

        foreach (string task in Directory.GetDirectories(tasks))
        {
            string state = StatFields(Path.Combine(task, "stat")) is [var first, ..] ? first : "?";
            yield return $"{Path.GetFileName(task)} {ReadOrNothing(Path.Combine(task, "comm"))} {state} " +
                ReadOrNothing(Path.Combine(task, "wchan"));
        }
    }

    /// <summary>The processor time that a process takes over a while, as its user and system clock ticks add up.</summary>
    public static TimeSpan ProcessorTime(int process, TimeSpan over)
    {
        long Ticks() => StatFields($"/proc/{process}/stat") is { Length: > 12 } fields
            ? long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)
            : 0;

        long before = Ticks();
        Thread.Sleep(over);

        // The kernel counts in hundredths of a second.
        return TimeSpan.FromMilliseconds((Ticks() - before) * 10);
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

    /// <summary>The fields of a process's or a thread's status, from its state on: they follow its name, which may hold blanks.</summary>
    private static string[] StatFields(string path)
    {
        string stat = ReadOrNothing(path);
        int end = stat.LastIndexOf(')');
        return end >= 0 && end + 2 < stat.Length ? stat[(end + 2)..].Split(' ') : [];
    }

    private static string ReadOrNothing(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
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
