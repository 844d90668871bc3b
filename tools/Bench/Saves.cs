namespace Pellowdrift.Tools.Bench;

internal static class Saves
{
    /// <summary>Twelve bees in hats and glasses, dropping honey, on the real store and services.</summary>
    public static GameDriver StartOnFullField()
    {
        var save = Gallery.Dressed(new SaveGame(0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6), kinds: 7);
        var game = GameDriver.Start(save, new Machine { AsShipped = true });
        game.Wait(10);
        return game;
    }
}
