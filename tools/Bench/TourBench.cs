/*
 * Walks the tour with a callback after each frame that draws the scene, records the time taken and
 * sleeps for the rest of the frame. The callback is set before loading finishes, so loading frames
 * are drawn and paced too, but only those after StartLoadingEnded are counted.
 */
using System.Diagnostics;

namespace Pellowdrift.Tools.Bench;

/// <summary>Every frame of the <see cref="Tour"/>, in real time, so that background work gets as long as it does in a window.</summary>
internal static class TourBench
{
    public static IEnumerable<Figure> Measure(int height)
    {
        using var window = new OffscreenWindow(height);
        var machine = new Machine { AsShipped = true };
        Tour.Save.WriteTo(machine);
        _ = Resources.Shipped.WarmUp(MainScene.FirstPictures);
        using var game = new GameDriver(machine);

        var frames = new Samples();
        var frame = Stopwatch.StartNew();
        var (incomplete, inARow, mostInARow) = (0, 0, 0);
        game.AfterFrame = () =>
        {
            window.Draw(game.Scene);
            if (game.GC.Loading.StartLoadingEnded)
            {
                // The clock restarts after the sleep below, so this covers the game's step and the
                // drawing, not the pacing.
                frames.Add(frame.Elapsed);
                incomplete += window.IsIncomplete ? 1 : 0;
                // A complete frame ends the run: two incomplete, one complete and one incomplete
                // give 3 in all, at most 2 in a row.
                inARow = window.IsIncomplete ? inARow + 1 : 0;
                mostInARow = Math.Max(mostInARow, inARow);
            }

            Tour.KeepPace(game, frame.Elapsed);
            frame.Restart();
        };
        game.FinishLoading();
        Tour.Walk(game);

        string late = $"{incomplete} of {frames.Count} went without a new raster, at most {mostInARow} in a row";
        yield return new Figure(
            "any frame in play, 99th percentile",
            frames.Percentile(99),
            16,
            "ms",
            $"median {frames.Median:0.0}, longest {frames.Longest:0.0} ms; {late}");
    }
}
