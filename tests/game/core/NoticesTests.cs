/*
 * Checks what the player is told when saving or loading goes wrong, and that play is not lost by
 * it. The tests disturb the machine's store directly, by refusing commits, emptying it or claiming
 * a recovery, and then watch the dialogue on screen. Notices share that dialogue with the game's
 * own questions, so a notice has to wait its turn and must not come back once answered.
 */
namespace Pellowdrift.Tests;

public sealed class NoticesTests
{
    [Fact]
    public void AFullDiskIsShownOnceAfterTheQuestionOnScreenAndNothingIsLostWhenThereIsRoomAgain()
    {
        using var game = GameDriver.Start(SaveGame.Late);
        var store = game.Machine.Store;
        game.ExpectFailure("could not be saved");
        game.Open("LowButtonShop");
        game.Open("ShopContent/0/Amber");
        string? question = game.Dialogue;
        var stored = store.Load();

        // The purchase question is already open, so the notice has to queue behind it. The
        // purchase is then confirmed while commits fail, which makes it exist in the running game
        // alone.
        store.FailCommits = true;
        game.WaitUntil(() => game.Machine.Log.Failures.Count > 0);
        Assert.Equal(question, game.Dialogue);
        game.Answer("Yes");
        game.Wait(0.5f);
        Assert.Equal(game.GC.Texts[Phrase.SaveFailed], game.Dialogue);
        game.Answer();
        game.Wait(5);

        Assert.Null(game.Dialogue);
        Assert.Single(game.Machine.Log.Failures);
        // Nothing of the refused commits may show in the store, not even in part.
        Assert.Equal(stored, store.Values);

        store.FailCommits = false;
        // One step is enough to store what was held back. Kill then drops the running game, so the
        // level of 1 can come only from the store.
        game.Step();
        game.Kill();
        Assert.Equal(1, game.GC.Shop.ShopData[0].LvlAmb);
    }

    /// <summary>
    /// Clearing the values and setting HasMoved plays a store that has vanished. The game writes
    /// its state again within one step. Keys are compared in full, but of the values just the bees.
    /// </summary>
    [Fact]
    public void AStoreThatIsGoneIsWrittenAnewFromTheGameAndThePlayerIsToldOnce()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        var store = game.Machine.Store;
        game.Wait(5);
        game.ExpectFailure("written anew");

        var before = store.Load();
        store.Values.Clear();
        store.HasMoved = true;
        game.Step();
        Assert.Equal(1, store.Replacements);
        Assert.Equal(before.Keys.Order(), store.Values.Keys.Order());
        Assert.Equal(before[SaveKeys.Bees], store.Values[SaveKeys.Bees]);
        game.Wait(0.5f);
        Assert.Equal(game.GC.Texts[Phrase.SaveRewritten], game.Dialogue);
        game.Answer();

        // The second loss is mended as well, by exactly one more replacement in five seconds, but
        // without a second notice.
        store.HasMoved = true;
        game.Wait(5);
        Assert.Equal(2, store.Replacements);
        Assert.Null(game.Dialogue);
    }

    [Theory]
    [InlineData(StoreRecovery.Salvaged, Phrase.SaveSalvaged)]
    [InlineData(StoreRecovery.RestoredFromCopy, Phrase.SaveRestoredFromCopy)]
    [InlineData(StoreRecovery.StartedAfresh, Phrase.SaveLost)]
    [InlineData(StoreRecovery.CopyDamagedToo, Phrase.SaveAndCopyLost)]
    public void ThePlayerIsToldWhatBecameOfADamagedStore(StoreRecovery recovery, Phrase message)
    {
        // The first two recoveries saved something, so they come with a save; the other two start
        // with none.
        using var game = GameDriver.Start(
            recovery is StoreRecovery.Salvaged or StoreRecovery.RestoredFromCopy ? SaveGame.Early : null,
            new Machine { Store = { Recovery = recovery } });
        game.Wait(5);

        Assert.Equal(game.GC.Texts[message], game.Dialogue);
        game.Answer();
        Assert.Null(game.Dialogue);
    }
}
