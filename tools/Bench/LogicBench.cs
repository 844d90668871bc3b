using System.Diagnostics;

namespace Pellowdrift.Tools.Bench;

/// <summary>A frame without its drawing, saving to the real database and the real stand-in for the cloud.</summary>
internal static class LogicBench
{
    private const float Minutes = 10;

    public static IEnumerable<Figure> Measure()
    {
        var (frame, allocated, honey) = Run(60);
        int frames = (int)(Minutes * 60 * 60);
        yield return new Figure("a frame's logic and saving, mean", frame, 0.2, "ms", $"{frames} frames, {honey:0} honey earned");
        yield return new Figure("allocated by them, mean", allocated, 2, "KB", $"");

        // Beside other work a drawn frame runs five steps of the rules.
        (frame, _, honey) = Run(Attention.AsideRate);
        yield return new Figure(
            "the same at 12 frames a second, mean", frame, 1, "ms", $"{frames / 5} frames, {honey:0} honey earned");
    }

    /// <returns>Milliseconds and kilobytes a frame, and the honey earned.</returns>
    private static (double Frame, double Allocated, double Honey) Run(float rate)
    {
        using var game = Saves.StartOnFullField();
        game.FrameSeconds = 1 / rate;
        int frames = (int)(Minutes * 60 * rate);
        double honey = game.GC.Wallet.MainResources;

        // Of all threads: the services write on one of their own.
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var time = Stopwatch.StartNew();
        game.Step(frames);
        game.Machine.ShutDown();
        double milliseconds = time.Elapsed.TotalMilliseconds;
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        return (milliseconds / frames, allocated / 1024.0 / frames, game.GC.Wallet.MainResources - honey);
    }
}
