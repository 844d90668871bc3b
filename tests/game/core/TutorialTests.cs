/*
 * Plays the tutorial on Earth and on Mars from the first press to the last, also with kills in
 * between. Moves lists what a player does in order, and two tests share it: one runs it straight
 * through, the other cuts it at each point and works out from the stored step which moves remain.
 * FollowPointer makes a move by pressing wherever the game points, and AssertFinished holds what
 * must be true at the end, however it was reached.
 */
namespace Pellowdrift.Tests;

public class TutorialTests
{
    /// <summary>
    /// Nine moves for eight steps: pressing the discovered bee away is a move without a step of its
    /// own. The list must stay in step with TutorialStep, as the kill test counts on it.
    /// </summary>
    private static readonly Action<GameDriver>[] Moves =
    [
        .. Enumerable.Repeat<Action<GameDriver>>(FollowPointer, 4),
        game => game.Merge(0),
        game => game.Open("DiscoveredBee"),
        .. Enumerable.Repeat<Action<GameDriver>>(FollowPointer, 3),
    ];

    [Fact]
    public void ANewGameStartsWithAHiveAndItsHoneyAndNoLevelUp()
    {
        using var game = GameDriver.Start();

        Assert.Single(game.GC.Hives.Shown);
        // The starting honey must not count as something earned that brings a level or a board.
        Assert.Equal((1000f, 0f), (game.GC.Wallet.MainResources, game.GC.Wallet.Amber));
        Assert.False(game.Shows("NewLevelFrame") || game.Shows("UpperUI") || game.GC.Flags.CheckState(0));
        Assert.Equal(string.Concat(Enumerable.Repeat("0;", 38)), game.Machine[SaveKeys.OpennedBees].Text);
    }

    [Fact]
    public void PressingWhereverThePointerPointsFinishesTheTutorialForFree()
    {
        using var game = GameDriver.Start();
        foreach (var move in Moves)
            move(game);
        game.Wait(1);

        AssertFinished(game);
        // The upgrade and the bees were bought on the way, yet the balance has not fallen below
        // the 1 000 it began with. The two bees of kind 0 have become one of kind 1.
        Assert.InRange(game.GC.Wallet.MainResources, 1000, 1050);
        Assert.Equal(1, game.GC.UpgradeEarth(EarthUpgradeIndex.HiveSpawn));
        Assert.Equal("1;", game.Machine[SaveKeys.Bees].Text);
        // Each step is reported once and in order, from 1 to 8.
        Assert.Equal(
            Enumerable.Range(1, 8).Select(step => $"training_status_changed value={step}"),
            game.Machine.Events.Where(e => e.StartsWith("training")));
    }

    [Fact]
    public void AKillAfterAnyMoveLeavesATutorialThatCanBeFinished()
    {
        // Includes no move at all and all nine, so the game is also killed before the first and
        // after the last.
        for (int made = 0; made <= Moves.Length; made++)
        {
            using var game = GameDriver.Start();
            foreach (var move in Moves.Take(made))
                move(game);
            game.Kill();

            int step = (int)game.GC.Tutorial.TrainingStatus;
            // Up to the merge a step equals the moves made, so step 2 skips two. Later steps skip
            // one more, for the discovered bee, which is not shown again after a restart: step 8
            // skips all nine.
            foreach (var move in Moves.Skip(step <= (int)TutorialStep.Merge ? step : step + 1))
                move(game);
            game.Wait(1);
            AssertFinished(game);
            // One bee of kind 1, so the kill has neither lost a bee nor handed one out twice.
            Assert.Equal([1], game.GC.Bees.Registry.Kinds);
        }
    }

    [Fact]
    public void ClosingTheShopWithoutBuyingPointsAtItsButtonAgain()
    {
        using var game = GameDriver.Start();
        FollowPointer(game);
        FollowPointer(game);
        game.Open("ShopBackButton");
        game.Wait(1.5f);

        // Asks what a press at the pointer would hit, not where the pointer stands, so the button
        // must also be free of anything covering it.
        Assert.Same(game["LowButtonShop"], game.Scene.ObjectAt(game["HelpClick"].ScreenPosition));
    }

    /// <summary>
    /// The first message comes at once, and then nothing for six seconds until a bee is spawned.
    /// Two more follow in this order, and after them silence. The stored status of 3 matches the
    /// three messages answered.
    /// </summary>
    [Fact]
    public void MarsExplainsItselfOnceAndWaitsForTheFirstBee()
    {
        using var game = GameDriver.StartOnMars(new SaveGame().With(SaveKeys.TrainingStatusMars, 0));
        game.Answer();
        game.Wait(6);
        Assert.Null(game.Dialogue);

        game.Click("ButtonSpawn");
        foreach (var message in new[] { Txt.MarsTutorialLevelUp114, Txt.MarsTutorialScrap115 })
        {
            game.Wait(6);
            Assert.Equal(game.GC.Texts[message], game.Dialogue);
            game.Answer();
        }

        game.Wait(6);
        Assert.Null(game.Dialogue);
        Assert.Equal(3, game.Machine[SaveKeys.TrainingStatusMars].Integer);
    }

    /// <summary>
    /// Presses a place on the screen and not a named button, so a pointer that is off its target or
    /// covered fails the test. The wait at the end lets the game respond before the next move looks
    /// for the pointer.
    /// </summary>
    private static void FollowPointer(GameDriver game)
    {
        game.WaitUntil(() => game.Shows("HelpClick"));
        game.Press(game["HelpClick"].ScreenPosition);
        game.Release();
        game.Wait(0.25f);
    }

    private static void AssertFinished(GameDriver game)
    {
        Assert.Equal(TutorialStep.Done, game.GC.Tutorial.TrainingStatus);
        Assert.False(game.Shows("HelpClick") || game.Shows("HClick2"));
        // The bars must really be visible, so their parents count too. The upgrade rows are asked
        // just for their own state, which holds while their window is closed.
        Assert.All(
            [.. game.GC.LowerBar.EarthButtons, game["LowButtonDonate"], game["UpperUI"]],
            part => Assert.True(part.ActiveInHierarchy));
        Assert.All(game["UpgradeContent"].Children, row => Assert.True(row.Active));
    }
}
