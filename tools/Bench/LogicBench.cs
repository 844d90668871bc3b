using System.Diagnostics;

namespace Pellowdrift.Tools.Bench;

/// <summary>A frame without its drawing, saving to the real database and the real stand-in for the cloud.</summary>
internal static class LogicBench
{
    private const int Frames = 10 * 60 * 60;

    public static IEnumerable<Figure> Measure()
    {
        using var game = Saves.StartOnFullField();
        double honey = game.GC.Wallet.MainResources;

        // Of all threads: the services write on one of their own.
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var time = Stopwatch.StartNew();
        game.Step(Frames);
        game.Machine.ShutDown();
        double milliseconds = time.Elapsed.TotalMilliseconds;
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        honey = game.GC.Wallet.MainResources - honey;
        yield return new Figure(
            "a frame's logic and saving, mean", milliseconds / Frames, 0.2, "ms", $"{Frames} frames, {honey:0} honey earned");
        yield return new Figure("allocated by them, mean", allocated / 1024.0 / Frames, 2, "KB", $"");
    }
}
