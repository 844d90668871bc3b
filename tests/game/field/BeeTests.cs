/*
 * Plays scenes about bees on a whole game that GameDriver starts from a SaveGame, whose numbers
 * are the kinds of the bees in the field. A scene merges, drags, presses or clicks, lets game time
 * pass, and then reads the outcome from the screen, from the store in game.Machine or from the
 * objects under game.GC. Two equal bees merge into one of the next kind.
 */
namespace Pellowdrift.Tests;

public class BeeTests
{
    [Fact]
    public void TwinsMergeAndTheNewKindIsAnnouncedOnceAndUnlocksAShopRow()
    {
        using var game = GameDriver.Start(new SaveGame(4, 4, 4, 4));
        game.Merge(4);

        Assert.Equal("Urpchel", game.TextOf("DiscoveredBeeName"));
        game.Open("DiscoveredBeeClose");
        // The shop row of a kind has the index kind minus 2, so discovering kind 5 shows row 3
        // while row 4, for kind 6, stays hidden.
        Assert.True(game["ShopContent/3"].Active && !game["ShopContent/4"].Active && game.Shows("LowUIAlert"));

        game.Merge(4);
        // Kind 5 is known by now, so the second merge opens no window and adds no event.
        Assert.False(game.Shows("DiscoveredBee"));
        Assert.Equal("5;5;", game.Machine[SaveKeys.Bees].Text);
        Assert.Single(game.Machine.Events, "unlocked_unit id=5");
    }

    [Fact]
    public void ABeeDroppedOnAnotherKindIsOnlyTapped()
    {
        using var game = GameDriver.Start(new SaveGame(6, 0));
        game.Open("DontFlyButton");
        var bee = game.Bees(6)[0].Object;
        game.Press(bee);
        game.MoveTo(game.Bees(0)[0].Object.ScreenPosition);
        double honey = game.GC.Wallet.MainResources;
        game.Release();

        Assert.Equal(honey + 100, game.GC.Wallet.MainResources, tolerance: 1);
        Assert.Equal(2, game.GC.Experience.CurrentExp);
        Assert.Equal(2, game.Bees().Count);
    }

    [Fact]
    public void AKillInTheMiddleOfAMergeLeavesTheNewBeeDiscovered()
    {
        using var game = GameDriver.Start(new SaveGame(6, 6));
        game.Drag(game.Bees()[0].Object, game.Bees()[1].Object);
        // The kill comes straight after the drag, before any wait that would let the merge play
        // out.
        game.Kill();

        Assert.Equal([7], game.GC.Bees.Registry.Kinds);
        // Kinds count from 0, so knowing them up to 7 makes 8.
        Assert.Equal(8, game.GC.Bees.CountOfUnlockedBeeCalculate(-1));
        Assert.False(game.Shows("DiscoveredBee"));
    }

    [Fact]
    public void ALuckyBeeOfAnUnseenKindIsNotAnnouncedButUnlocksItsShopRowAndCard()
    {
        using var game = GameDriver.Start(new SaveGame(2).WithUpgrade(EarthUpgradeIndex.LuckyBee, 10));
        // Luck decides the kind, hence the many tries; the cap of 500 turns a bee that never comes
        // into a failed assertion rather than an endless loop.
        for (int i = 0; i < 500 && !game.GC.Bees.IsDiscovered(3); i++)
            game.GC.Bees.CreateNewBee(Vector2.Zero, 0);

        Assert.Equal(3, game.GC.Bees.Registry.Kinds.Max());
        Assert.False(game.Shows("DiscoveredBee"));
        Assert.True(game["ShopContent/1"].Active);
        Assert.Equal(4, game.GC.Cards.Boosts.Unlocked);
    }

    [Fact]
    public void EverySecondDropOfKindTwoIsABigOne()
    {
        using var game = GameDriver.Start(new SaveGame(2).With(SaveKeys.Hives, 11));
        var drops = new List<double>();
        while (drops.Count < 4)
        {
            double before = game.GC.Wallet.MainResources;
            game.WaitUntil(() => game.GC.Wallet.MainResources > before, 2.1f);
            drops.Add(game.GC.Wallet.MainResources - before);
        }

        // Four drops a, b, c, d give the sums a+b, b+c and c+d. If each is 11, then a equals c and
        // b equals d, so small and big alternate whichever came first.
        Assert.Equal([11, 11, 11], drops.Zip(drops.Skip(1), (a, b) => a + b));
    }

    [Fact]
    public void BeesRoamTheWholeFieldUnlessToldToStayAndAreAlwaysInReach()
    {
        using var game = GameDriver.Start(new SaveGame(0, 1, 2, 3, 4, 5, 6, 7, 18).With(SaveKeys.BeeBossPower, 1));
        game.Click("SwapperBackLow");
        var seen = new List<Vector2>();
        for (int i = 0; i < 90; i++)
        {
            game.Wait(1);
            seen.AddRange(game.Bees().Select(bee => bee.Object.ScreenPosition));
        }

        var hives = game.GC.Hives.Shown.SkipLast(1).Select(hive => hive.Object.ScreenPosition);
        // No widget may lie over a point where a bee or hive was seen, or the player could not
        // touch it there.
        Assert.All(seen.Concat(hives), point => Assert.Null(game.Scene.WidgetAt(point)));
        Assert.True(seen.Max(p => p.X) - seen.Min(p => p.X) > 700 && seen.Max(p => p.Y) - seen.Min(p => p.Y) > 800);

        game.Click("DontFlyButton");
        var bee = game.Bees()[0].Object;
        game.Press(bee);
        game.MoveTo(game["LowButtonShop"].ScreenPosition);
        game.Release();
        var rest = bee.Position;
        game.Wait(30);
        Assert.Equal(rest, bee.Position);
        Assert.Null(game.Scene.WidgetAt(bee.ScreenPosition));
    }

    [Fact]
    public void ABeeWhoseReleaseWasIgnoredIsPutDownByTheNextPress()
    {
        using var game = GameDriver.Start(new SaveGame(1, 1, 0));
        var held = game.Bees(0)[0];
        game.Drag(game.Bees(1)[0].Object, game.Bees(1)[1].Object);
        game.Press(held.Object);
        game.WaitUntil(() => game.Shows("DiscoveredBee"));
        // With the window open the release does not reach the bee, which still counts as dragged.
        game.Release();
        Assert.True(held.objectDragged);

        game.Wait(0.3f);
        game.Click("DiscoveredBeeClose");
        Assert.False(held.objectDragged);
    }

    [Fact]
    public void ThreeMergesOfTheTopKindMakeAQueenReadyForTheSacrifice()
    {
        using var game = GameDriver.Start(new SaveGame(18, 18, 18, 18, 18, 18).AtAHighLevel());
        for (int power = 1; power <= 3; power++)
        {
            // Bees of kind 18 live in location 2, so the round returns there first. Each pair adds
            // one to the power, and three pairs reach 3.
            game.GoTo(2);
            game.Merge(18);
            game.WaitForField();
            Assert.Equal(power < 3 ? game.GC.Texts.Format(Txt.QueenPower89, power) : game.GC.Texts[Txt.QueenReady90], game.Dialogue);
            game.Answer();
            Assert.Equal(power == 3, game.Shows("ButtonRestart"));
        }

        Assert.Equal(3e6f, game.GC.Income.HoneyPS);
        long experience = game.GC.Experience.CurrentExp;
        game.Click("BeeBoss");
        Assert.Equal(experience + 10, game.GC.Experience.CurrentExp);
    }
}
