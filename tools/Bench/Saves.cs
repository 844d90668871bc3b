namespace Pellowdrift.Tools.Bench;

internal static class Saves
{
    /// <summary>
    /// Twelve bees in hats and glasses on the first location, of a player who has already looked at Mars, so that its button does
    /// not call for attention.
    /// </summary>
    public static SaveGame FullField =>
        Gallery.Dressed(new SaveGame(0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6), kinds: 7).With(SaveKeys.SpoilerMarsOpen, true);

    /// <summary>The <see cref="FullField"/>, dropping honey, on the real store and services.</summary>
    public static GameDriver StartOnFullField()
    {
        var game = GameDriver.Start(FullField, new Machine { AsShipped = true });
        game.Wait(10);
        return game;
    }
}
