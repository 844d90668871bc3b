/*
 * Draws the shipped pictures and the dressed bees of a running game onto contact sheets in a
 * folder. Run lists the pictures once, splits them by the start of their path, and hands each
 * group to ContactSheets as cells: a caption with an action that fills the cell. Those actions run
 * only while a sheet is being written, so the game's state must be set before each Write.
 */
using System.Text.RegularExpressions;
using Cell = (string Caption, System.Action<Pellowdrift.Platform.SceneObject> Fill);

namespace Pellowdrift.Tools;

/// <summary>Puts all the pictures side by side, to find the weakest and those that are too much alike.</summary>
internal static partial class ArtTool
{
    private const string Root = "Bees/";

    public static void Run(string folder)
    {
        using var game = GameDriver.Start(new SaveGame());
        var sheets = new ContactSheets(game.Scene, folder);
        // Each path loses the length of Root without a check, so the pictures have to lie under
        // it. Numbers are padded for sorting: Mob_2 counts as Mob_0002 and comes before Mob_10.
        var pictures = Resources.Shipped.List(".svg")
            .Select(path => path[Root.Length..])
            .OrderBy(path => Number().Replace(path, number => number.Value.PadLeft(4, '0')), StringComparer.Ordinal)
            .ToList();
        var bees = pictures.FindAll(path => path.StartsWith("Mob_", StringComparison.Ordinal));
        var backgrounds = pictures.FindAll(path => path.StartsWith("Backs/", StringComparison.Ordinal));

        sheets.Write("bees-earth", 4, 5, [.. Bees(game.GC, first: 0), Picture("Mob_19")]);
        sheets.Write("bees-mars", 4, 5, [.. Bees(game.GC, BeeKinds.FirstMars), Picture("Mob_39")]);
        sheets.Write("bees-grey", 10, 16, bees.Select(path => Picture(path, Box.Sized(64, 64))), grey: true);
        WriteOutfits(game.GC, sheets);
        sheets.Write("icons", 6, 10, pictures.Except(bees).Except(backgrounds).Select(Picture));
        sheets.Write("backgrounds", 3, 3, backgrounds.Select(Picture));
        Console.WriteLine($"{sheets.Count} sheets are in {folder}");
    }

    /// <summary>Between them the sheets show every kind in every hat and every pair of glasses.</summary>
    private static void WriteOutfits(GameController gc, ContactSheets sheets)
    {
        var items = Enumerable.Range(0, CustomItemsBaseData.AMOUNT_OF_CUSTOMS).ToLookup(CustomItemsBaseData.GetType);
        // As many rounds as the type with the most items has, so that types with fewer wrap round.
        for (int outfit = 0; outfit < items.Max(ofType => ofType.Count()); outfit++)
        {
            // The kind at place k wears the item at (outfit + k) modulo the number of that type:
            // with three hats, outfit 1 gives 1, 2, 0, 1 and so on.
            int[] Worn(CustomType type) =>
                [.. Enumerable.Range(outfit, BeeKinds.CountOfBees).Select(turn => items[type].ElementAt(turn % items[type].Count()))];

            gc.Custom.Restore(bought: [], Worn(CustomType.hat), Worn(CustomType.glasses));
            sheets.Write($"outfits-{outfit + 1}", 4, 5, Bees(gc, first: 0));
        }
    }

    /// <summary>A planet's kinds at their size on the field, wearing what they wear there.</summary>
    private static IEnumerable<Cell> Bees(GameController gc, int first) =>
        Enumerable.Range(first, BeeKinds.CountOfBees).Select(kind => new Cell($"kind {kind}", cell =>
        {
            // The cell is not in the camera's world, so the bee takes on that world's zoom to have
            // the size it has there.
            var bee = cell.Add(BeeView.PoolBeesPrafab());
            bee.Zoom = gc.Scene.MainCamera.World.Zoom;
            bee.Get<BeeController>().ReSprite(kind, global: 0);
            gc.Custom.Dress(bee.Get<BeeController>());

            // No frame runs, so it would never pop in.
            bee.Children[0].Scale = Vector2.One;
        }));

    private static Cell Picture(string path) => Picture(path, Box.Fill);

    private static Cell Picture(string path, Box box) => (path, cell => cell.Add(Ui.Picture(box, path)));

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();
}
