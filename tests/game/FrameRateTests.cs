namespace Pellowdrift.Tests;

/// <summary>However often the window is drawn, and however unevenly, the game plays as it does at 60 frames a second.</summary>
public class FrameRateTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheSamePlayEarnsTheSameAndKeepsEveryBeeAtTwelveFramesASecond(int seed)
    {
        double atSixty = Play(seed, 60);
        Assert.Equal(atSixty, Play(seed, Attention.AsideRate), tolerance: 0.005 * atSixty);
    }

    /// <summary>
    /// Merges, taps, travel and restarts at random moments of ten minutes, in frames of uneven lengths; the honey earned. Each action
    /// comes at its moment however long the ones before took, as a player's would. The bees hold still and there are no magnets:
    /// a bee that has moved on since the frame that showed it, or a magnet's pull, could make a press a frame later miss, and the
    /// play would take another course.
    /// </summary>
    private static double Play(int seed, float rate)
    {
        var save = SaveGame.Middle.WithUpgrade(EarthUpgradeIndex.Magnet1, 0).WithUpgrade(EarthUpgradeIndex.Magnet1 + 1, 0)
            .With(SaveKeys.DontMove, false);
        using var game = GameDriver.Start(save, new Machine(seed));
        game.FrameSeconds = 1 / rate;
        game.Jitter = 0.3f;
        var (random, hand, invariants) = (new RandomSource(seed), new Hand(game), new Invariants(game));
        var (honey, due) = (game.GC.Wallet.MainResources, game.Machine.Clock.UtcNow);
        for (var end = due.AddMinutes(10); due < end;)
        {
            hand.ReturnToField();

            // Chosen by what is on the field, not by where it happens to be, so that the same play follows at any rate.
            var bees = game.Bees().OrderBy(bee => bee.ID).ThenBy(bee => bee.GlobalID).ToList();
            var twins = bees.Select(bee => bee.ID).Where(kind => kind < BeeKinds.MaxLvlBee).GroupBy(kind => kind)
                .FirstOrDefault(kind => kind.Count() >= 2);
            var (choice, pick, wait) = (random.Range(0, 20), random.Range(0, 100), random.Range(0.5f, 8f));
            switch (choice)
            {
                case < 6 when twins != null:
                    hand.TryMerge(twins.Key);
                    break;
                case < 10 when bees.Count > 0:
                    hand.TryTap(bees[pick % bees.Count].Object);
                    break;
                case 10:
                    game.GoTo(pick % Location.Queen);
                    break;
                case 11:
                    var before = Progress.Of(game.GC);
                    game.Restart(finishLoading: false);
                    before.RequireSameAs(Progress.Of(game.GC));
                    game.FinishLoading();
                    break;
            }

            invariants.Check();
            due = Min(due.AddSeconds(wait), end);
            while (game.Machine.Clock.UtcNow < due)
                game.Step();
        }

        return game.GC.Wallet.MainResources - honey;
    }

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;
}
