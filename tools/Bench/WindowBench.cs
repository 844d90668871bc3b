using System.Diagnostics;

namespace Pellowdrift.Tools.Bench;

/// <summary>
/// The real executable, drawing in software and with OpenGL, on twelve bees, in the states in which it is left open for hours. Each
/// is a share of a core, measured from outside, and a ratio to the physical floor at the same size in the same run. Without a
/// graphics card, OpenGL is emulated on the processor, which stands in for one here.
/// </summary>
internal static class WindowBench
{
    /// <summary>The field and the floor take turns, so that both meet the machine's load as it drifts.</summary>
    private const int Turns = 3;

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920)];

    private static readonly string[] Renderers = ["Software", "OpenGL"];

    /// <param name="build">The folder of another build of the game, to measure against this one in the same way.</param>
    public static IEnumerable<Figure> Measure(TimeSpan time, string? build = null)
    {
        if (VirtualDisplay.Missing is not [])
        {
            Console.WriteLine($"The real window is not measured. Not installed: {string.Join(", ", VirtualDisplay.Missing)}.");
            yield break;
        }

        using var display = new VirtualDisplay("2200x2100");
        using var floor = new PhysicalFloor(display);
        foreach (var renderer in Renderers)
        {
            foreach (var (width, height) in Sizes)
            {
                foreach (var figure in AtSize(display, floor, renderer, (width, height), time, build))
                    yield return figure;
            }
        }
    }

    private static IEnumerable<Figure> AtSize(
        VirtualDisplay display, PhysicalFloor floor, string renderer, (int Width, int Height) window, TimeSpan time, string? build)
    {
        var (width, height) = window;
        using var twin = Saves.StartOnFullField();
        using var folder = new PlayerFolder(Saves.FullField);
        File.WriteAllText(folder.PathOf("settings.json"), $$"""{ "Renderer": "{{renderer}}" }""");
        using var game = new DesktopGame(display, folder, new Vector2(width, height), build: build);
        var process = game.Child.Process;
        string size = $"{width}x{height}{(renderer == "Software" ? "" : $" {renderer}")}";

        // The field takes clicks once it has loaded, and the switch that keeps the bees in place shows that it does. They are
        // let go again, and the pointer rests over the window.
        display.Xdotool($"windowactivate --sync {game.Window}");
        BeesStay(game, twin, folder, true);
        BeesStay(game, twin, folder, false);
        Thread.Sleep(TimeSpan.FromSeconds(5));

        // The floor is measured while the game is minimised, so that the two meet the same load.
        var (field, physical, minimised) = (0.0, 0.0, 0.0);
        for (int turn = 0; turn < Turns; turn++)
        {
            field += ShareOf(process, () => Thread.Sleep(time / Turns)) / Turns;
            game.Minimise();
            Thread.Sleep(TimeSpan.FromSeconds(2));
            minimised += ShareOf(process, () => physical += floor.Share(width, height, time / Turns) / Turns) / Turns;
            display.Xdotool($"windowactivate --sync {game.Window}");
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        floor.TakeFocus();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var unfocused = ShareOf(process, () => Thread.Sleep(time));

        // Nothing of it shows, but for the system's word on that.
        floor.Cover();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var covered = ShareOf(process, () => Thread.Sleep(time));
        floor.TakeFocus();
        display.Xdotool($"windowactivate --sync {game.Window}");

        Click(game, twin, "LowButtonShop");
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var shop = ShareOf(process, () => Thread.Sleep(time));
        Click(game, twin, "ShopBackButton");

        // As still as the game gets: the bees told to stay, and the pages of the bee book over them.
        BeesStay(game, twin, folder, true);
        foreach (string button in new[] { "ButtonBeesList", "WindowBookBeekipediaBtnObj" })
            Click(game, twin, button);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var still = ShareOf(process, () => Thread.Sleep(time));
        game.Child.ThrowIfEnded();

        // The large window is where drawing weighs most, and the one held to a limit.
        yield return Row($"{size} full field", field, physical, width >= 1080 && renderer == "Software" ? 2.5 : double.PositiveInfinity);
        yield return Row($"{size} bee shop open", shop, physical, 1.2 * field / physical);
        yield return Row($"{size} still screen: bee book, bees stay", still, physical, 1.3);
        yield return Row($"{size} unfocused field", unfocused, physical, 0.35 * field / physical);
        yield return Row($"{size} field under another window", covered, physical, 0.1 * field / physical);
        yield return Row($"{size} minimised", minimised, physical, 0.1);
    }

    /// <summary>Clicks in the window and in the headless twin, which tells where the next button is, and lets both settle.</summary>
    private static void Click(DesktopGame game, GameDriver twin, string button)
    {
        game.Click(twin.Aim(twin[button]));
        twin.Click(button);
        twin.Wait(1);
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    /// <summary>Clicks the switch until the window's game has stored it as wanted, and the headless twin alike.</summary>
    private static void BeesStay(DesktopGame game, GameDriver twin, PlayerFolder folder, bool stay)
    {
        game.Repeat(() => game.Click(twin.Aim(twin["DontFlyButton"])), until: () => folder[SaveKeys.DontMove] == stay);
        twin.Click("DontFlyButton");
        twin.Wait(1);
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    private static double ShareOf(Process process, Action during)
    {
        process.Refresh();
        var (before, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        during();
        process.Refresh();
        return (process.TotalProcessorTime - before) / clock.Elapsed;
    }

    private static Figure Row(string what, double share, double floor, double limit) =>
        new(what, share / floor, Math.Round(limit, 2), "x floor", $"{100 * share:0.0} % of a core; floor {100 * floor:0.0} %");
}
