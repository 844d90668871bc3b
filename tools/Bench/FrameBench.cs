/*
 * Medians does the measuring for both figures: it steps and draws the game, then draws the floor,
 * and repeats. What is ranked and reported is the ratio of the two medians, so a slower machine
 * raises both sides. FullField measures one game at length, while HeaviestWindow measures each
 * screen briefly and then decides among the top five.
 */
namespace Pellowdrift.Tools.Bench;

/// <summary>
/// The usual cost of a frame, logic, drawing and presenting, without a window. It takes turns with the floor, so that both meet the
/// same load.
/// </summary>
internal static class FrameBench
{
    private const int FramesToCompare = 30;
    private const int FramesToMeasure = 600;

    public static IEnumerable<Figure> FullField(int height)
    {
        using var game = Saves.StartOnFullField();
        var (frame, floor) = Medians(game, height, FramesToMeasure);
        yield return new Figure(
            $"{height * 9 / 16}x{height} offscreen frame on a full field, median",
            frame / floor,
            2.5,
            "x floor",
            $"{frame:0.00} ms; floor {floor:0.00} ms");
    }

    /// <summary>Tries every screen of the gallery for half a second, and the heaviest of them again.</summary>
    public static IEnumerable<Figure> HeaviestWindow(int height)
    {
        // ToList runs the trials here, once, as the list is both sorted and counted.
        var ranked = Gallery.All.Where(screen => !screen.WhileLoading).Select(screen => Try(screen, height)).ToList();
        // Lazy, so the second trials run inside MaxBy; going through finalists again would measure
        // them again. The second trial keeps one chance slow run from deciding.
        var finalists = ranked.OrderByDescending(trial => trial.Ratio).Take(5).Select(trial => Try(trial.Screen, height));
        var heaviest = finalists.MaxBy(trial => trial.Ratio)!;
        yield return new Figure(
            $"{height * 9 / 16}x{height} offscreen frame, heaviest window, median",
            heaviest.Ratio,
            3,
            "x floor",
            $"{heaviest.Frame:0.00} ms; floor {heaviest.Floor:0.00} ms; \"{heaviest.Screen.Name}\" of {ranked.Count} screens");
    }

    private static Trial Try(Screen screen, int height)
    {
        using var game = screen.Reach("en");
        var (frame, floor) = Medians(game, height, FramesToCompare);
        return new Trial(screen, frame, floor);
    }

    private static (double Frame, double Floor) Medians(GameDriver game, int height, int count)
    {
        using var window = new OffscreenWindow(height);
        var (frames, floors) = (new Samples(), new Samples());
        // One draw before the clock starts, so that first-time work stays out of the samples.
        window.DrawCompletely(game.Scene);
        for (int i = 0; i < count; i++)
        {
            frames.Time(() =>
            {
                game.Step();
                window.DrawCompletely(game.Scene);
            });
            floors.Time(window.DrawFloor);
        }

        return (frames.Median, floors.Median);
    }

    private sealed record Trial(Screen Screen, double Frame, double Floor)
    {
        public double Ratio => Frame / Floor;
    }
}
