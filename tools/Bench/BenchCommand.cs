/*
 * Builds the bench command, which runs the parts of the benchmark in their listed order and prints
 * each figure as a line. Parts pairs names with functions, so that nothing is measured until the
 * action calls one. The names also serve as the values that --only accepts.
 */
using System.CommandLine;

namespace Pellowdrift.Tools.Bench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var height = new Option<int>("--height") { Description = "Of the window, in pixels.", DefaultValueFactory = _ => 960 };
        var only = new Option<string>("--only") { Description = "Only one part of the benchmark." };
        var build = new Option<string?>("--build")
        {
            Description = "The folder of another build of the game, whose real window is measured instead of this one's, or beside it for memory.",
        };
        // Only the names are read here, so the height of 0 and the missing build never reach a
        // measurement.
        only.AcceptOnlyFromAmong([.. Parts(0, null).Select(part => part.Name)]);

        var command = new Command("bench", "Measures what the game costs. Best on an idle machine.")
        {
            height,
            only,
            build,
        };
        command.SetAction(parsed =>
        {
            // Without --only a part's name is compared with itself, so each part runs.
            foreach (var (_, measure) in Parts(parsed.GetValue(height), parsed.GetValue(build)).Where(part => part.Name == (parsed.GetValue(only) ?? part.Name)))
            {
                // FrameBench yields its figures lazily, so its work is done inside this loop.
                foreach (var figure in measure())
                    Console.WriteLine(figure);
            }
        });
        return command;
    }

    // The tour comes first, while no picture has been read and no code compiled.
    private static (string Name, Func<IEnumerable<Figure>> Measure)[] Parts(int height, string? build) =>
    [
        ("tour", () => TourBench.Measure(height)),
        ("field", () => FrameBench.FullField(height)),
        ("windows", () => FrameBench.HeaviestWindow(height)),
        ("logic", LogicBench.Measure),
        ("process", () => ProcessBench.Measure(build)),
        ("window", () => WindowBench.Measure(TimeSpan.FromSeconds(15), build)),
        ("hours", () => HoursBench.Measure(height)),
        ("memory", () => MemoryBench.Measure(build)),
        ("sound", SoundBench.Measure),
    ];
}
