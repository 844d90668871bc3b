/*
 * Checks the booster cards: which may get a piece, how the ninth piece raises a card's level and
 * the income of its kind, and what unlocks a card. The candidate rule is tested on a bare
 * BeeBoosts; the rest runs in a whole game, often repeated after a restart so that shown and
 * stored state must agree.
 */
namespace Pellowdrift.Tests;

public sealed class CardTests
{
    /// <summary>
    /// The leading number is a level, and the text counts the cards that have reached it; 0
    /// therefore counts the unlocked cards.
    /// </summary>
    private const string UnlockedText = "0WindowBoostersInfoCardCountText";

    /// <summary>
    /// The digit at position i is the level of card i, and the length is how many are unlocked. In
    /// 22122222222222222221 cards 2 and 19 lag at level 1, so they are the candidates. Seven cards
    /// all at level 1 yield none.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("0001000", new[] { 0, 1, 2, 4, 5, 6 })]
    [InlineData("1111111", new int[0])]
    [InlineData("22122222222222222221", new[] { 2, 19 })]
    [InlineData("44444444443444444444", new[] { 10 })]
    [InlineData("44444444444444444444", new int[0])]
    public void PiecesGoToTheLowestUnlockedCards(string levels, int[] candidates)
    {
        var boosts = new BeeBoosts { Unlocked = levels.Length };
        foreach (var (i, level) in levels.Index())
            boosts.SetBooster(i, new BeeBoost(level - '0', 0));

        Assert.Equal(candidates, boosts.Candidates());
        Assert.Equal(candidates.Length > 0, boosts.CanUpgradeNext() > 0);
    }

    [Theory]
    [InlineData(0, 2.3f, "0/9", "+230%")]
    [InlineData(3, 20, "max", "+2000%")]
    public void TheNinthCellRaisesTheCardAndItsIncome(int level, float multiplier, string count, string bonus)
    {
        var save = new SaveGame(0).With(SaveKeys.BoostersCounter, true).With(SaveKeys.Chest(0), 100);
        // Each bit is a collected piece. Bit 5 is the one clear, so the next piece must land in
        // cell 5 and complete the nine.
        save[SaveKeys.Booster(0)] = 0b111_011_111;
        // With the other cards at the top level, card 0 is the one left that can take a piece.
        for (int card = 0; card < BeeBoosts.Count; card++)
            save[SaveKeys.BoosterLevel(card)] = card == 0 ? level : BeeBoost.MaxLevel;
        using var game = ChestTests.AtTheChests(save);
        string shopInfo = game.TextOf("ShopContent/0/Info");

        ChestTests.OpenUntilAPiece(game);
        game.WaitUntil(() => game.Shows("FlyBoosterTxt"));
        Assert.Equal("Detva 9/9", game.TextOf("FlyBoosterTxt"));
        Assert.Equal(CellOnScreen(game, 5).X, game["FlyBooster"].ScreenPosition.X, tolerance: 1);
        Assert.Equal(CellOnScreen(game, 5).Y, game["FlyBooster"].ScreenPosition.Y, tolerance: 1);
        Assert.NotEqual(shopInfo, game.TextOf("ShopContent/0/Info"));
        AssertRisen();

        game.Restart();
        game.Open("RewardMainOpen");
        game.Click("WindowChestsFrameInset");
        Assert.True(game.Shows("WindowBoosters"));
        AssertRisen();

        void AssertRisen()
        {
            int bees = game.GC.Bees.Registry.Kinds.Count();
            Assert.Equal(Drops.PerSecond(0) * multiplier * bees, game.GC.Income.HoneyPerSec, tolerance: 0.001);
            Assert.Equal(
                (count, bonus), (game.TextOf("WindowBoosters/#0/BoosterCount"), game.TextOf("WindowBoosters/#0/BoosterLabelText")));
            Assert.Equal("20/20", game.TextOf($"{level + 1}WindowBoostersInfoCardCountText"));
        }
    }

    [Theory]
    [InlineData(4, "5/20", "6/20")]
    [InlineData(18, "19/20", "20/20")]
    public void ADiscoveryOrTheFirstQueenUnlocksACard(int merged, string before, string after)
    {
        using var game = GameDriver.Start(new SaveGame(merged, merged));
        if (merged == BeeKinds.MaxLvlBee)
            game.GoTo(2);
        var sprites = game.GC.Sprites;
        // Two bees of the top kind make a queen rather than a further kind, so her card takes the
        // boss sprite.
        string kind = (merged == BeeKinds.MaxLvlBee ? sprites.BeeBossSprite : sprites.OfKind(merged + 1)).Path;
        Assert.Equal(before, game.TextOf(UnlockedText));
        Assert.Equal((kind, true, true, "Bees/Boosters/scraps_frame_000", false), Face());
        game.Merge(merged);
        Assert.Equal(after, game.TextOf(UnlockedText));
        Assert.Equal((kind, true, false, "Bees/Boosters/scraps_frame_001", true), Face());
        game.Restart();
        Assert.Equal(after, game.TextOf(UnlockedText));
        Assert.Equal((kind, true, false, "Bees/Boosters/scraps_frame_001", true), Face());

        // A locked card shows the shape of its kind, but neither its colours nor a bonus.
        (string?, bool, bool, string?, bool) Face()
        {
            var card = game["WindowBoosters"].Children[merged + 1];
            var bee = card.Find<Image>("BoosterBee");
            return (bee.Sprite?.Path, bee.Object.Active, bee.Silhouette, card.Find<Image>("BoostersFrame").Sprite?.Path, card.Find("BoosterLabel").Active);
        }
    }

    [Theory]
    [InlineData(SaveKeys.BoostersCounter)]
    [InlineData(SaveKeys.AltarHoneyPower)]
    public void AfterAnEarthRestartEveryCardStaysUnlockedAndNoneIsCountedTwice(string evidence)
    {
        using var game = GameDriver.Start(new SaveGame(0, 0).With(evidence, 1));
        // This merge discovers kind 1. If its card were counted again, the text would go beyond
        // 20.
        game.Merge(0);
        Assert.Equal("20/20", game.TextOf(UnlockedText));
    }

    [Fact]
    public void RestoredCardsAreCountedOnceAndStored()
    {
        using var game = GameDriver.Start(new SaveGame(2).With(SaveKeys.Booster(1), 3));
        // The first array holds the pieces, the second the levels. An entry of -1 leaves its card
        // alone, so card 1 keeps pieces 3 and level 0; a full mask at level 2 ends as level 2 with
        // no pieces.
        var record = new BoosterContainer([5, -1, BeeBoost.FullMask], [1, 3, 2]);
        game.GC.Cards.Restore(record);
        // Restoring a second time must change nothing: level 2 still means five times the income,
        // and two cards have reached level 1.
        game.GC.Cards.Restore(record);
        Assert.Equal(Drops.PerSecond(2) * 5, game.GC.Income.HoneyPerSec);
        Assert.Equal("2/20", game.TextOf("1WindowBoostersInfoCardCountText"));

        game.Step();
        game.Kill();
        Assert.Equal([5, 3, 0], game.GC.Cards.GetData().Booster[..3]);
        Assert.Equal([1, 0, 2], game.GC.Cards.GetData().Level[..3]);
    }

    private static Vector2 CellOnScreen(GameDriver game, int cell) => game["BoosterCard/BoosterDetailsFrame"].Children[cell].ScreenPosition;
}
