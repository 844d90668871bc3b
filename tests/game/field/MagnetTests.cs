/*
 * Checks the magnets, which merge a pair of equal bees by themselves once charged, on Earth and on
 * Mars. A magnet without a usable pair, or without room for the result, keeps its charge and
 * waits.
 */
namespace Pellowdrift.Tests;

public class MagnetTests
{
    private static SaveGame WithMagnet(params int[] bees) =>
        new SaveGame(bees).WithUpgrade(EarthUpgradeIndex.Magnet1, 6).AtAHighLevel();

    [Fact]
    public void ItMergesTheLowestPairOnceCharged()
    {
        using var game = GameDriver.Start(WithMagnet(3, 3, 1, 1, 5));
        game.Wait(3);
        // The 1s and the 3s are both pairs; the lower one goes first, and 3 seconds allow for a
        // single merge.
        Assert.Equal([2, 3, 3, 5], game.GC.Bees.Registry.Kinds.Order());
    }

    [Fact]
    public void ItDoesNotMergeIntoAFullLocation()
    {
        // Two 6s would make a 7, which lives in the next location, and twelve 8s fill that one.
        using var game = GameDriver.Start(WithMagnet([6, 6, .. Enumerable.Repeat(8, 12)]));
        game.Wait(10);
        Assert.Equal(2, game.Bees(6).Count);
    }

    [Theory]
    [InlineData("UIMagnet default")]
    [InlineData("Swap2")]
    public void AnInterruptedPullLeavesBothBeesFreeAndTheMagnetCharged(string interruption)
    {
        using var game = GameDriver.Start(WithMagnet(1, 1, 8).WithQuest(0, QuestKind.Merges, task: 10));
        var magnet = game.GC.Magnets.Earth[0];
        game.Click("SwapperBackLow");
        game.WaitUntil(() => magnet.MagnetUsed);
        game.Click(interruption);
        game.WaitForField();

        Assert.Equal([1, 1, 8], game.GC.Bees.Registry.Kinds.Order());
        Assert.True(magnet.MagnetCheck && !magnet.MagnetUsed);
        Assert.DoesNotContain(game.Bees(), bee => bee.objectDragged);

        game.Click(interruption == "Swap2" ? "Swap1" : "UIMagnet off");
        game.Wait(2);
        Assert.Equal([2, 8], game.GC.Bees.Registry.Kinds.Order());
        // The interrupted pull does not count, so the quest shows one merge.
        Assert.Equal(1, game.GC.SaL.I(SaveKeys.QuestProgress(0)));
    }

    [Fact]
    public void TheMarsMagnetWaitsChargedForAPairAndForRoom()
    {
        var save = new SaveGame([25, 25, 19, 20, .. Enumerable.Repeat(27, 12)]).WithMarsUpgrade(MarsUpgradeIndex.Magnet, 10);
        using var game = GameDriver.StartOnMars(save);
        game.Wait(155);
        Assert.Equal(4, game.Bees().Count);

        game.Click("ButtonSpawn");
        game.Wait(1);
        // The 25s still find no room above. The spawned bee makes a pair that can merge, so 4 plus
        // 1 minus 1 leaves 4.
        Assert.Equal((4, 2), (game.Bees().Count, game.Bees(25).Count));
    }
}
