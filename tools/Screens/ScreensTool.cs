/*
 * Renders the chosen screens in each listed language, many at once, and prints the layout faults
 * it finds without stopping for them.
 */
namespace Pellowdrift.Tools;

internal static class ScreensTool
{
    public static void Run(string folder, string only)
    {
        var screens = Gallery.All.Where(screen => screen.Name.Contains(only, StringComparison.Ordinal)).ToList();
        Parallel.ForEach(screens.SelectMany(_ => Localization.LanguagesStingShortList, (screen, language) => (screen, language)), shot =>
        {
            // Each shot has a game of its own, disposed when the shot is done; the shots' lines
            // may print in any order.
            using var game = shot.screen.Reach(shot.language);
            game.SaveScreenshot(Path.Combine(folder, $"{shot.screen.Name}.{shot.language}.png"));
            foreach (string fault in LayoutCheck.Faults(game.Scene))
                Console.WriteLine($"{shot.screen.Name}.{shot.language}: {fault}");
        });
        Console.WriteLine($"{screens.Count} screens in {Localization.CountOfLanguages} languages are in {folder}");
    }
}
