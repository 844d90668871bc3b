using System.Diagnostics;

namespace Pellowdrift.Tools.Bench;

/// <summary>The real executable, in a window of 540×960 on a display of its own.</summary>
internal static class ProcessBench
{
    private const int Starts = 7;

    private static readonly TimeSpan TimeMinimised = TimeSpan.FromSeconds(20);

    /// <param name="build">The folder of another build of the game, to measure against this one in the same way.</param>
    public static IEnumerable<Figure> Measure(string? build = null)
    {
        if (VirtualDisplay.Missing is not [])
        {
            Console.WriteLine($"The real process is not measured. Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
            yield break;
        }

        using var display = new VirtualDisplay();
        yield return FirstFrame(display, build);

        // Experience that was still in flight is credited as the loading screen goes, which shows from outside when it has.
        using var twin = GameDriver.Start(Tour.Save);
        using var folder = PreferringSoftware(Tour.Save.With(SaveKeys.SSExp, 1));
        using var game = new DesktopGame(display, folder, build: build);
        game.WaitUntil(() => folder[SaveKeys.SSExp] == default);
        twin.AfterFrame = () => Tour.KeepPace(twin, TimeSpan.Zero);
        Tour.Walk(twin, point => game.Click(point));

        var process = game.Child.Process;
        process.Refresh();
        double atEnd = process.WorkingSet64 / 1e6;
        yield return new Figure(
            "resident memory, peak over the tour", process.PeakWorkingSet64 / 1e6, 200, "MB", $"{atEnd:0} MB at its end");

        game.Minimise();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var before = process.TotalProcessorTime;
        Thread.Sleep(TimeMinimised);
        double share = (process.TotalProcessorTime - before) / TimeMinimised;
        game.Child.ThrowIfEnded();
        yield return new Figure("processor time while minimised", 100 * share, 1, "% core", $"over {TimeMinimised.TotalSeconds} s");
    }

    /// <summary>Each start is the first in its data folder, so that none gains from what an earlier one left there.</summary>
    private static Figure FirstFrame(VirtualDisplay display, string? build)
    {
        var starts = new Samples();
        for (int i = 0; i < Starts; i++)
        {
            using var folder = PreferringSoftware(Tour.Save);
            var time = Stopwatch.StartNew();
            using var game = new DesktopGame(display, folder, build: build);
            starts.Add(time.Elapsed);
        }

        return new Figure(
            "process start to first frame, median", starts.Median / 1000, 1.2, "s", $"slowest of {Starts}: {starts.Longest / 1000:0.00} s");
    }

    private static PlayerFolder PreferringSoftware(SaveGame save)
    {
        var folder = new PlayerFolder(save);
        File.WriteAllText(folder.PathOf("settings.json"), """{ "renderer": "software" }""");
        return folder;
    }
}
