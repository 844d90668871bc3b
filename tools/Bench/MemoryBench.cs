using System.Diagnostics;
using System.Globalization;

namespace Pellowdrift.Tools.Bench;

/// <summary>
/// The real executable's resident memory over twenty minutes on twelve bees, in a window of 540×960 that keeps the focus, as a
/// player leaves it open. Another build, if given, runs at the same time on a display of its own, so that both meet the same load.
/// </summary>
internal static class MemoryBench
{
    private static readonly TimeSpan Duration = TimeSpan.FromMinutes(20);
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan First = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan[] Reported = [First, TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(10), Duration];

    /// <param name="build">The folder of another build of the game, measured beside this one.</param>
    public static IEnumerable<Figure> Measure(string? build = null)
    {
        if (VirtualDisplay.Missing is not [])
        {
            Console.WriteLine($"The real window is not measured. Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
            yield break;
        }

        string?[] builds = build == null ? [null] : [null, build];
        var runs = new List<Run>();
        try
        {
            foreach (var folder in builds)
                runs.Add(new Run(folder));

            var clock = Stopwatch.StartNew();
            var times = new[] { First }.Concat(Enumerable.Range(1, (int)(Duration / Period)).Select(i => i * Period)).ToList();
            foreach (var time in times)
            {
                Thread.Sleep(time - clock.Elapsed is { Ticks: > 0 } wait ? wait : TimeSpan.Zero);
                string line = string.Join("   ", runs.Select(run => run.Sample(time)));
                Console.WriteLine(FormattableString.Invariant($"{time.TotalMinutes,5:0.0} min   {line}"));
            }

            foreach (var run in runs)
                run.Game.Child.ThrowIfEnded();
        }
        catch
        {
            runs.ForEach(run => run.Dispose());
            throw;
        }

        foreach (var run in runs)
        {
            using (run)
            {
                var (start, end) = (run.Resident[First], run.Resident[Duration]);
                foreach (var time in Reported)
                {
                    var (resident, anonymous) = (run.Resident[time], run.Anonymous[time]);
                    yield return new Figure(
                        $"{run.Name} resident memory at {Written(time)}", resident, double.PositiveInfinity, "MB", $"anonymous {anonymous:0.0} MB");
                }

                yield return new Figure(
                    $"{run.Name} growth from {Written(First)} to {Written(Duration)}",
                    end - start,
                    double.PositiveInfinity,
                    "MB",
                    $"anonymous {run.Anonymous[Duration] - run.Anonymous[First]:+0.0;-0.0} MB");
            }
        }
    }

    private static string Written(TimeSpan time) => time < TimeSpan.FromMinutes(1) ? $"{time.TotalSeconds:0} s" : $"{time.TotalMinutes:0} min";

    /// <summary>One build's game, on a display of its own.</summary>
    private sealed class Run : IDisposable
    {
        private readonly VirtualDisplay display;
        private readonly PlayerFolder folder;

        public Run(string? build)
        {
            Name = build == null ? "this build" : Path.GetFileName(Path.TrimEndingDirectorySeparator(build));
            display = new VirtualDisplay();
            folder = new PlayerFolder(Saves.FullField);
            Game = new DesktopGame(display, folder, new Vector2(540, 960), build: build);
            display.Xdotool($"windowactivate --sync {Game.Window}");
        }

        public string Name { get; }
        public DesktopGame Game { get; }
        public Dictionary<TimeSpan, double> Resident { get; } = [];
        public Dictionary<TimeSpan, double> Anonymous { get; } = [];

        /// <summary>Reads the process's resident memory, in megabytes, as the system counts it.</summary>
        public string Sample(TimeSpan time)
        {
            // A game that has ended says how, which its status, gone with it, cannot.
            Game.Child.ThrowIfEnded();
            var status = File.ReadAllLines($"/proc/{Game.Child.Process.Id}/status")
                .Select(line => line.Split(':', 2)).Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => pair[1].Trim());
            double Megabytes(string field) => long.Parse(status[field].Split(' ')[0], CultureInfo.InvariantCulture) * 1024 / 1e6;
            (Resident[time], Anonymous[time]) = (Megabytes("VmRSS"), Megabytes("RssAnon"));
            return FormattableString.Invariant($"{Name}: {Resident[time],6:0.0} MB, anonymous {Anonymous[time],6:0.0}");
        }

        public void Dispose()
        {
            Game.Dispose();
            folder.Dispose();
            display.Dispose();
        }
    }
}
