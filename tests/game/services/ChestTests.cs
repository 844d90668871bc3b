/*
 * Covers chests from getting one to receiving its prizes, including openings that are cut off.
 * AtTheChests starts a game with the chest window open, and clicking a chest's button buys or
 * opens it. Holdings takes a snapshot of what a prize can change, so a test can compare the state
 * before, after and following a restart as a whole. Chests and prizes still owed live in the save
 * under SaveKeys.Chest and SaveKeys.SSChest, which tests write directly to set up a situation.
 */
namespace Pellowdrift.Tests;

public sealed class ChestTests
{
    [Fact]
    public void OnlyTheFirstStartGivesAChest()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        game.Restart();
        game.Open("RewardMainOpen");
        // A second gift after the restart would make this "Open (2)".
        Assert.Equal("Open (1)", game.TextOf("ChestsButton0ChestButtonOpen"));
        Assert.Equal("Bees/Chest_1", game.PictureOf("RewardMainOpenIcon"));
    }

    [Fact]
    public void ChestsAreBoughtForAmberOrAVideo()
    {
        using var game = AtTheChests(SaveGame.Early.With(SaveKeys.Amb, 250.0));
        game.Click("ChestsButton1");
        // The first purchase took 60 of the 250 amber, and the 190 left do not pay for the next
        // rank, so this click opens the refusal instead.
        game.Click("ChestsButton2");
        Assert.StartsWith(game.GC.Texts[Txt.NotEnough61], game.Dialogue);
        game.Answer();
        game.Click("ChestsButton0");
        game.WatchVideo();
        game.Step(2);

        game.Kill();
        Assert.Equal(190, game.GC.Wallet.Amber);
        Assert.Equal([1, 1, 0], Counts(game));
    }

    [Fact]
    public void ThePrizeListShowsTheAmounts()
    {
        using var game = AtTheChests(SaveGame.Early);
        game.Click("ChestInfoButton0");
        var texts = game["ChestInfo0"].SelfAndDescendants().Where(o => o.Name == "Text" && o.ActiveInHierarchy);
        // The six texts are the amounts of the six prizes of a common chest; "5%" is the honey
        // prize, which multiplies the wallet by 1.05.
        Assert.Equal(["5%", "1-3", "1-2", "1", "1", "1"], texts.Select(o => o.Get<Text>().Value));
        game.Click("ChestInfoButton0");
        Assert.False(game.Shows("ChestInfo0"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void RollsFollowTheTableAndLeaveOutWhatCannotBeGiven(int rank)
    {
        const int Rolls = 50_000;
        // Seeding with the rank repeats the same rolls on every run, so the statistical checks
        // below cannot fail by chance from one run to the next.
        var (table, random) = (ChestTable.Ranks[rank], new RandomSource(rank));
        var rolls = Enumerable.Range(0, Rolls).Select(_ => table.RandomPrize(random, kind => kind != PrizeKind.BeePrize))
            .ToLookup(r => r.Kind);
        Assert.Equal(100, table.Prizes.Sum(row => row.chance));
        Assert.Empty(rolls[PrizeKind.BeePrize]);

        var rows = table.Prizes.Where(row => row.id != PrizeKind.BeePrize).ToList();
        foreach (var row in rows)
        {
            // Leaving out the bee prize shares its chance among the other rows. If it had 10 of
            // the 100, a row with 20 would be expected in 20 / 90 of the rolls. With 50,000 rolls
            // the standard error is at most about 0.0022, so 0.007 is roughly three of them.
            Assert.Equal((double)row.chance / rows.Sum(r => r.chance), (double)rolls[row.id].Count() / Rolls, tolerance: 0.007);
            // Both ends of a row's range must have been rolled, which catches an upper bound that
            // is treated as exclusive.
            Assert.Equal((row.fromCount, row.toCount), (rolls[row.id].Min(r => r.Amount), rolls[row.id].Max(r => r.Amount)));
        }
    }

    [Fact]
    public void EveryKindOfPrizeGivesWhatItShows()
    {
        using var game = AtTheChests(new SaveGame(18).With(SaveKeys.Res, 1e20).With(SaveKeys.Chest(0), 600));
        game.FrameSeconds = 0.25f;
        var seen = new HashSet<string>();
        // Opens chests until the six different pictures have been seen. The assertion on the count
        // ends the loop with a failure if the 600 chests run out first.
        while (seen.Count < 6)
        {
            var (before, honey) = (Holdings.Of(game), game.GC.Wallet.MainResources);
            Assert.True(game.GC.Chests[0].GetCount() > 0);
            game.Click("ChestsButton0");
            string text = game.TextOf("PrizeText");
            // Reads a single digit, enough for amounts up to 9. A text without a digit gives a
            // negative number, which the cases for such prizes do not use.
            int amount = text.FirstOrDefault(char.IsDigit) - '0';
            seen.Add(game.PictureOf("PrizeImg")!);
            // The prize's text is read right after the click, but the holdings are compared once
            // the window has closed, when the grant is complete.
            game.WaitUntil(() => !game.Shows("WindowChestOppening"));

            var spent = before with { Chests = before.Chests - 1 };
            // Each case states the whole expected snapshot, so a prize that also changed something
            // else fails. The "Rare" prize is itself a chest: one is spent and one gained, which
            // leaves the sum as it was.
            var expected = (text.Split(' ')[0], game.PictureOf("PrizeImg")) switch
            {
                ("Extra", "Bees/cy_0") => spent with { Honey = (float)(honey * 1.05f) },
                ("Amber", "Bees/cy_1") => spent with { Amber = before.Amber + amount },
                ("Lv.", "Bees/quests_0") => spent with { Level = before.Level + amount },
                ("Zhalopchol", "Bees/Mob_15") => spent with { Bees = before.Bees + 1 },
                ("Card", "Bees/Chest/piece_00") => spent with { Pieces = before.Pieces + 1 },
                ("Rare", "Bees/Chest/loot_box_01") => before,
                var other => throw new InvalidOperationException($"{other} is no prize of a common chest."),
            };
            Assert.Equal(expected, Holdings.Of(game));
        }

        var last = Holdings.Of(game);
        game.FrameSeconds = 1f / 60;
        game.Restart();
        Assert.Equal(last, Holdings.Of(game));
    }

    [Fact]
    public void ARoyalChestCountsItsEightPrizesDownAndGivesTheWindowBack()
    {
        using var game = AtTheChests(SaveGame.Late);
        var counters = new List<string>();
        game.AfterFrame = () => counters.Add(game.TextOf("ChestTxt"));
        game.Click("ChestsButton2");
        // While the opening runs, the shop button behind it must not be reachable by a click.
        Assert.Null(game.TryAim(game["LowButtonShop"]));
        game.WaitUntil(() => !game.Shows("WindowChestOppening"), seconds: 30);

        // The counter is sampled after each frame and repeats are dropped. It shows the prizes
        // still to come after the current one, hence 7 down to 0 for eight prizes.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"Royal Chest ({7 - i})"), counters.Distinct());
        game.Open("WindowChestsClose");
        Assert.True(game.GC.Flags.NoWindowOpen);
    }

    // With no bee discovered and no card unlocked, every prize leaves a trace that a second grant would show.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2f)]
    [InlineData(5.5f)]
    public void ThePrizesOfAnInterruptedOpeningAreGrantedOnce(float seconds)
    {
        using var game = AtTheChests(new SaveGame().With(SaveKeys.Res, 1e20).With(SaveKeys.Chest(2), 1));
        game.Click("ChestsButton2");
        game.Wait(seconds);
        var cutOff = Holdings.Of(game);
        // The save counts the prizes not yet shown, and one is shown every 1.65 seconds: after 0.1
        // seconds 7 are left, after 2 seconds 6, after 5.5 seconds 4.
        Assert.Equal(7 - (int)(seconds / 1.65f), game.Machine[SaveKeys.SSChest(2)].Integer);

        // The next start is itself cut off during loading, one second in, so crediting the owed
        // prizes has to survive a second interruption.
        game.Kill(finishLoading: false);
        game.Wait(1);
        game.Kill();
        var credited = Holdings.Of(game);
        Assert.NotEqual(cutOff, credited);
        Assert.Empty(game.GC.Bees.Registry.Kinds);

        game.Kill();
        // Another start must find nothing left to credit.
        Assert.Equal(credited, Holdings.Of(game));
    }

    [Theory]
    [InlineData("PrizeFrame")]
    [InlineData("FlyBooster")]
    [InlineData("FlyBoosterTxt")]
    public void APieceThatWasShownIsSetExactlyOnce(string killedAt)
    {
        using var game = AtTheChests(new SaveGame(6).With(SaveKeys.Chest(0), 100));
        OpenUntilAPiece(game);
        game.WaitUntil(() => game.Shows(killedAt));
        game.Kill();
        // The first kill interrupts the piece at the given stage of its display; the second shows
        // whether the start in between left it to be granted again.
        game.Kill();
        Assert.Equal(1, Holdings.Of(game).Pieces);
    }

    [Theory]
    [InlineData(3, 10, 2, 12)]
    [InlineData(9, 11, 2, 12)]
    public void APrizeBeeNeverOverfillsItsLocation(int kind, int bees, int hives, int beesAfterwards)
    {
        using var game = GameDriver.Start(new SaveGame([.. Enumerable.Repeat(kind, bees)]).With(SaveKeys.Hives, hives));
        for (int start = 0; start < 12; start++)
        {
            // Five owed prizes are written before each of the twelve starts, 60 in all, so bee
            // prizes come up far more often than there is room for them.
            game.Machine[SaveKeys.SSChest(1)] = 4;
            game.Machine[SaveKeys.SSChest(0)] = 1;
            game.Kill();
        }

        Assert.Equal(beesAfterwards, game.GC.Bees.Registry.Kinds.Count());
    }

    [Fact]
    public void AnArrivingChestFliesToTheButtonAndGoes()
    {
        using var game = GameDriver.Start(SaveGame.Early);
        game.GC.Object.StartTask(game.GC.Chests.AnimAddChests());
        game.Wait(1.4f);
        Assert.True(game.Shows("ChestsAnim"));
        // By 1.4 seconds the picture must have reached the button, and 0.2 seconds later it must
        // be gone.
        Assert.Equal(0, Vector2.Distance(game["ChestsAnim"].ScreenPosition, game["RewardMainOpen"].ScreenPosition), 0.1f);
        game.Wait(0.2f);
        Assert.False(game.Shows("ChestsAnim"));
    }

    /// <summary>
    /// Setting FirstGift keeps the free first chest out, so the counts come from the save and the
    /// test alone.
    /// </summary>
    internal static GameDriver AtTheChests(SaveGame save)
    {
        var game = GameDriver.Start(save.With(SaveKeys.FirstGift, true));
        game.Open("RewardMainOpen");
        return game;
    }

    /// <summary>Opens common chests until one holds a card piece, which is then still inside it.</summary>
    internal static void OpenUntilAPiece(GameDriver game)
    {
        game.Click("ChestsButton0");
        // The prize's picture is known right after the click. Any other prize is played to its end
        // first, since the next chest can be opened only when the window is free. The save needs
        // enough common chests for this.
        while (game.PictureOf("PrizeImg") != "Bees/Chest/piece_00")
        {
            game.WaitUntil(() => !game.Shows("WindowChestOppening"));
            game.Click("ChestsButton0");
        }
    }

    private static int[] Counts(GameDriver game) => [.. Enumerable.Range(0, 3).Select(rank => game.GC.Chests[rank].GetCount())];

    /// <param name="Honey">As a float, so much that the bees' income does not register.</param>
    private sealed record Holdings(float Honey, double Amber, long Level, int Bees, int Pieces, int Chests)
    {

        /// <summary>
        /// Pieces adds the set bits of the unfinished cards to cellLength for each card level, so
        /// the total goes up by one even when a piece completes a card. Honey near 1e20 has a float
        /// step of almost 9e12, far above the income.
        /// </summary>
        public static Holdings Of(GameDriver game) => new(
            (float)game.GC.Wallet.MainResources,
            game.GC.Wallet.Amber,
            game.GC.Experience.CurrentLvl,
            game.GC.Bees.Registry.Kinds.Count(),
            game.GC.Cards.GetData().Booster.Sum(int.PopCount) + game.GC.Cards.GetData().Level.Sum() * BeeBoost.cellLength,
            Counts(game).Sum());
    }
}
