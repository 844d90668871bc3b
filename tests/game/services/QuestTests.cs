/*
 * Checks the three quest slots from draw to prize: progress, alerts, collecting, skipping, the
 * twelve-hour sleep and the larger reward for seven points. Most tests write quests into a save
 * with WithQuest(slot, kind, task, progress), act through the window's buttons and then kill or
 * restart the game to see what was stored. Play maps a quest kind to one player action that should
 * advance it. The last theory calls QuestRules directly for the targets.
 */
using static Pellowdrift.Game.QuestKind;

namespace Pellowdrift.Tests;

public sealed class QuestTests
{
    private static readonly TimeSpan Sleep = TimeSpan.FromHours(12);

    /// <summary>
    /// The columns are the kind, its target and what one round of Play adds. HoneySpent counts the
    /// honey itself, here a price of 650; the other kinds count single events.
    /// </summary>
    [Theory]
    [InlineData(HoneySpent, 1_000_000, 650)]
    [InlineData(Merges, 10, 1)]
    [InlineData(BeeTaps, 30, 1)]
    [InlineData(BeesBought, 5, 1)]
    [InlineData(LocationSwitches, 5, 1)]
    [InlineData(FlowersUsed, 3, 1)]
    [InlineData(AmberSpent, 5, 1)]
    [InlineData(BossHits, 10, 1)]
    [InlineData(TargetBeeMerge, 1, 1)]
    [InlineData(UpgradesBought, 3, 1)]
    [InlineData(LevelsGained, 5, 1)]
    [InlineData(LeaderboardVisits, 1, 1)]
    [InlineData(ChestsOpened, 3, 1)]
    [InlineData(HivesOpened, 20, 1)]
    public void PlayAdvancesAQuestAndTheProgressIsKept(QuestKind kind, int task, int progress)
    {
        // One save must allow each of the actions: two equal bees to merge, honey and amber to
        // spend, a hive, power against the boss, and experience one point below the next level.
        // That level is past the first one with a leaderboard, so its button is there too.
        var save = new SaveGame(0, 0, 1, 7)
        {
            [SaveKeys.Res] = 1e6,
            [SaveKeys.Amb] = 50.0,
            [SaveKeys.Hives] = 1,
            [SaveKeys.BeeBossPower] = 1,
            [SaveKeys.CurrentExpLong] = LevelCurve.getExperienceAtLevel(Rating.FirstLevel + 1) - 1,
        };
        using var game = GameDriver.Start(save.WithQuest(1, kind, task));
        // Loading alone must not advance the quest, or the progress checked below would be off.
        Assert.Equal(0, game.GC.Quests.Slots[1].Progress);

        Play(game, kind);
        game.Wait(0.5f);
        // Killed half a second after the action, so the progress has to be saved during play and
        // not on leaving.
        game.Kill();

        game.Open("UIQuests");
        Assert.StartsWith($"{progress}/", game.TextOf("1WindowQuestsQuestProgress"));
        // The bar shows the plain fraction: 1 of 10 fills 0.1.
        Assert.Equal((float)progress / task, game["1WindowQuestsLineFill"].Get<Image>().FillAmount);
        Assert.Equal($"Bees/Quests/{(int)kind}", game.PictureOf("1WindowQuestsQuestStatus"));
    }

    [Fact]
    public void OnlyTheNamedMergeCountsAndItLightsTheButton()
    {
        // The target number is 2, and it is the merge of the pair given as 2 that completes the
        // quest. The label names the bee that comes out of it.
        using var game = GameDriver.Start(new SaveGame(0, 0, 2, 2, 4).WithQuest(0, TargetBeeMerge, 1).With(SaveKeys.TargetQuestBee, 2));
        game.Merge(0);
        Assert.False(game.GC.Quests.Slots[0].IsReady);

        game.Merge(2);
        Assert.True(game.Shows("QuestAlarmFrame"));
        Assert.Equal("Bees/QuestUIIcons/1", game.PictureOf("UIQuestsIcon"));
        // The alert passes by itself, but the lit icon stays, even over a restart, until the quest
        // window is opened.
        game.Wait(3);
        Assert.False(game.Shows("QuestAlarmFrame"));

        game.Restart();
        Assert.Equal("Bees/QuestUIIcons/1", game.PictureOf("UIQuestsIcon"));
        game.Open("UIQuests");
        Assert.Equal("Bees/QuestUIIcons/0", game.PictureOf("UIQuestsIcon"));
        Assert.Equal("Merge two bees to get: Repchelius", game.TextOf("0WindowQuestsQuestInfoLabel"));
    }

    [Fact]
    public void TheAlertOfAQuestDoneInAWindowWaitsForTheWindowToClose()
    {
        using var game = GameDriver.Start(SaveGame.Early.WithQuest(0, UpgradesBought, 1));
        game.Open("LowButtonUpgrade");
        game.Click("UpgradeContent/1/Honey");
        // Readiness and the icon change at once; the alert alone waits, since the upgrade window
        // would cover it.
        Assert.True(game.GC.Quests.Slots[0].IsReady);
        Assert.Equal("Bees/QuestUIIcons/1", game.PictureOf("UIQuestsIcon"));
        game.Wait(1);
        Assert.False(game.Shows("QuestAlarmFrame"));

        game.Open("UpgradeBackButton");
        game.Wait(0.5f);

        Assert.True(game.Shows("QuestAlarmFrame"));
    }

    [Theory]
    [InlineData(QuestType.Basic, 300, 3)]
    [InlineData(QuestType.Advanced, 2000, 6)]
    public void APrizeIsPaidExactlyOnceWhereverAKillCutsItOff(QuestType type, int experience, int amber)
    {
        // The moments fall before, during and after the prize is handed out. Zero is a kill
        // straight after the click, when the prize is owed but nothing has been credited.
        foreach (float seconds in new[] { 0, 0.5f, 1.15f, 1.3f, 1.75f, 4 })
        {
            // So far into a level that its end, and the amber for it, stays out of reach.
            long start = LevelCurve.getExperienceAtLevel(80);
            using var game = GameDriver.Start(new SaveGame(0).With(SaveKeys.CurrentExpLong, start).WithQuest(0, Merges, 10, 10, type));
            game.Open("UIQuests");
            game.Click("0WindowQuestsButtonGet");
            game.Wait(seconds);
            // Between one and three seconds the prize may be partly credited, so no balance is
            // checked there.
            if (seconds is < 1 or > 3)
                Assert.Equal(seconds < 1 ? (0, 0) : (experience, amber), Gains());

            // The first kill also cuts off the next launch while it loads. An owed prize must
            // survive that and still arrive once, and the restart below must not pay it again.
            game.Kill(finishLoading: false);
            game.Kill();
            Assert.Equal((experience, amber), Gains());
            game.Restart();
            Assert.Equal((experience, amber), Gains());
            Assert.Equal(1, game.GC.Quests.Mega.MegaQuests);

            (int, int) Gains() => ((int)(game.GC.Experience.CurrentExp - start), (int)game.GC.Wallet.Amber);
        }
    }

    [Fact]
    public void AQuestFinishedByAPrizeShowsAsReadyAtOnce()
    {
        using var game = GameDriver.Start(new SaveGame(0).WithQuest(0, Merges, 10, 10).WithQuest(1, LevelsGained, 1));
        game.Open("UIQuests");
        game.Click("0WindowQuestsButtonGet");
        // The prize of slot 0 raises the level, which completes the quest in slot 1 while the
        // window is open. Its button must change without reopening.
        game.WaitUntil(() => game.GC.Experience.CurrentLvl > 0);
        Assert.Equal("Bees/Quests/btn_0", game.PictureOf("1WindowQuestsButtonGet"));
    }

    [Fact]
    public void AnUnfinishedQuestPaysNothing()
    {
        using var game = GameDriver.Start(new SaveGame(0).WithQuest(0, Merges, 10, 9));
        game.Open("UIQuests");
        game.Click("0WindowQuestsButtonGet");
        // Nine of ten is not enough: the click brings up a message and the slot does not go to
        // sleep.
        Assert.Equal("Условия не выполнены", game.Dialogue);
        Assert.False(game.GC.Quests.Slots[0].IsPause);
    }

    [Fact]
    public void ASkippedQuestPaysNothingAndItsSlotSleepsForTwelveHours()
    {
        // The quest is complete, 30 of 30, to show that skipping forfeits even a prize already
        // earned.
        using var game = GameDriver.Start(new SaveGame(0).WithQuest(2, BeeTaps, 30, 30));
        game.Open("UIQuests");
        game.Click("2WindowQuestsChangeQuest");
        game.Wait(2);
        Assert.Equal((0, 0, 0), (game.GC.Wallet.Amber, game.GC.Experience.CurrentExp, game.GC.Quests.Mega.MegaQuests));

        // One minute short of the end, so the timer shows 50 to 59 seconds, depending on how long
        // the restart and opening took.
        game.Restart(Sleep - TimeSpan.FromMinutes(1));
        game.Open("UIQuests");
        Assert.Matches(@"^00:00:5\d$", game.TextOf("2WQTimer"));
        Assert.False(game.Shows("2WindowQuestsButtonGet"));
        Assert.Equal(0, game["2WindowQuestsLineFill"].Get<Image>().FillAmount);

        // The window stays open past the end, so the slot wakes in view and holds a new quest at
        // zero.
        game.Wait(60);
        Assert.False(game.Shows("2WQTimer"));
        Assert.StartsWith("0/", game.TextOf("2WindowQuestsQuestProgress"));
    }

    [Fact]
    public void ASlotWakesOnlyWhenTheWindowOpensAndThenFitsThePlayersLevel()
    {
        var save = SaveGame.Late.WithQuest(0, Merges, 10).WithQuest(1, UpgradesBought, 1).WithQuest(2, LocationSwitches, 5);
        using var game = GameDriver.Start(save);
        game.Open("UIQuests");
        game.Click("0WindowQuestsChangeQuest");
        // The window must be closed before the clock moves on, since an open one would wake the
        // slot.
        game.Open("WQClose");
        game.Machine.Clock.Advance(Sleep);
        game.Wait(2);
        Assert.True(game.GC.Quests.Slots[0].IsPause);

        game.Open("UIQuests");
        var quest = game.GC.Quests.Slots[0];
        Assert.False(quest.IsPause);
        // The draw avoids the kind just skipped as well as those in the other two slots.
        Assert.DoesNotContain(quest.Id, new[] { Merges, UpgradesBought, LocationSwitches });
        // At this level a quest pays 2000 experience, except the two kinds that remain basic and
        // pay 300.
        Assert.Equal(quest.Id is TargetBeeMerge or LeaderboardVisits ? "x300" : "x2000", game.TextOf("0WindowQuestsPrise0Text"));
    }

    [Fact]
    public void SevenPointsBuyTwoRareChestsOnce()
    {
        var save = new SaveGame(0).With(SaveKeys.MegaQuests, 6).With(SaveKeys.CurrentExpLong, LevelCurve.getExperienceAtLevel(80));
        using var game = GameDriver.Start(save.WithQuest(0, Merges, 1, 1).WithQuest(1, BeeTaps, 1, 1));
        game.Open("UIQuests");
        // Six points are one short, so this click must give nothing.
        game.Click("WQGetMega");
        Assert.Equal(0, game.GC.Chests[1].GetCount());

        game.Click("0WindowQuestsButtonGet");
        game.Click("1WindowQuestsButtonGet");
        // Six points and two collected quests make eight, but the count stops at seven.
        Assert.Equal("Mega quest 7/7", game.TextOf("WQMQLabel"));
        Assert.Equal("Bees/Quests/Get_1", game.PictureOf("WQGetMega"));

        game.Click("WQGetMega");
        game.Wait(2);
        // The second click comes after the points are spent and must not bring another pair of
        // chests. The kill then shows that chests and points were stored together.
        game.Click("WQGetMega");
        game.Kill();
        Assert.Equal((2, 0), (game.GC.Chests[1].GetCount(), game.GC.Quests.Mega.MegaQuests));
    }

    [Fact]
    public void QuestsDrawnAtAStartDifferAndCanBeDone()
    {
        for (int seed = 0; seed < 12; seed++)
        {
            // Every other game has quests in its later slots, which the first slot's draw must avoid.
            var save = seed % 2 == 0 ? null : new SaveGame(0).WithQuest(1, Merges, 10).WithQuest(2, BeeTaps, 30);
            // The seed fixes the random draw, so a failing case can be repeated.
            var machine = new Machine(seed);
            save?.WriteTo(machine);
            using var game = new GameDriver(machine);
            // Read without finishing the load, so the slots must be filled by the time the driver
            // is built.
            var kinds = Enumerable.Range(0, 3).Select(slot => game.GC.Quests.Slots[slot].Id).ToList();
            Assert.Distinct(kinds);
            // These kinds must not come up in a draw at the start, where the player may be unable
            // to do them.
            Assert.Empty(kinds.Intersect([LocationSwitches, AmberSpent, BossHits]));
            if (save != null)
                Assert.Equal([Merges, BeeTaps], kinds[1..]);
        }
    }

    [Fact]
    public void KeysThatDisagreeLeaveThreeWorkingQuests()
    {
        // Slot 0 has progress beyond its target, slot 1 repeats the kind of slot 0, and slot 2 is
        // marked as sleeping without a quest. The first stays collectable; the others must get
        // fresh kinds with no progress.
        var save = new SaveGame(0).WithQuest(0, Merges, 10, 99).WithQuest(1, Merges, 10, 4).With(SaveKeys.QuestPause(2), true);
        using var game = GameDriver.Start(save);
        var slots = game.GC.Quests.Slots;
        Assert.True(slots[0].CanBeCollected);
        // Looking up a kind must lead back to its own slot, which fails if two slots share one.
        Assert.All([1, 2], slot => Assert.Equal((slot, 0), (slots.ObserverQuests(slots[slot].Id), slots[slot].Progress)));
    }

    /// <summary>
    /// The honey targets fit whole income, with 2.9 counting as 2: times 300 at level 50 and times
    /// 1200 at 51. An income of 0.9 would give zero and is raised to 100, and a huge one is held at
    /// the largest int. Level 51 turns most of the kinds shown advanced, but LocationSwitches stays
    /// basic.
    /// </summary>
    [Theory]
    [InlineData(HoneySpent, 51, 0.9f, 100, QuestType.Advanced)]
    [InlineData(HoneySpent, 50, 2.9f, 600, QuestType.Basic)]
    [InlineData(HoneySpent, 51, 2.9f, 2400, QuestType.Advanced)]
    [InlineData(HoneySpent, 51, 3e12f, int.MaxValue, QuestType.Advanced)]
    [InlineData(Merges, 50, 0, 10, QuestType.Basic)]
    [InlineData(BeeTaps, 51, 0, 120, QuestType.Advanced)]
    [InlineData(LocationSwitches, 51, 0, 5, QuestType.Basic)]
    public void TargetsGrowWithLevelAndIncome(QuestKind kind, int level, float income, int task, QuestType type)
    {
        var quest = QuestRules.Make(kind, level, income, new RandomSource(1));
        Assert.Equal((task, type), (quest.Task, quest.Type));

        quest.ChangeProgress(1);
        // One plus the largest int would wrap to a negative number in plain int arithmetic, so
        // progress has to be limited for the quest to count as ready.
        quest.ChangeProgress(int.MaxValue);
        Assert.True(quest.IsReady);
    }

    /// <summary>
    /// Kinds advanced by the same action share a case. A new kind needs a case here, as the switch
    /// has no default and would do nothing, leaving its progress at zero.
    /// </summary>
    private static void Play(GameDriver game, QuestKind kind)
    {
        switch (kind)
        {
            case HoneySpent or BeesBought:
                game.Open("LowButtonShop");
                game.Click("ShopContent/0/Honey");
                break;
            case AmberSpent:
                game.Open("LowButtonShop");
                game.Open("ShopContent/0/Amber");
                // Spending amber raises a question first, and the purchase goes through on Yes.
                game.Answer("Yes");
                break;
            case UpgradesBought:
                game.Open("LowButtonUpgrade");
                game.Click("UpgradeContent/1/Honey");
                break;
            case Merges or TargetBeeMerge:
                game.Merge(0);
                break;
            // The save stands one point below a level, so a single tap serves both kinds.
            case BeeTaps or LevelsGained:
                game.Click(game.Bees(1)[0].Object);
                break;
            case LocationSwitches:
                game.GoTo(1);
                break;
            case FlowersUsed:
                game.WaitUntil(() => game.GC.Plants.FlowerSpawned, 130);
                // A flower that has spawned may not be reachable yet, so wait until it can be
                // aimed at before dragging it.
                game.WaitUntil(() => game.TryAim(game.GC.Plants.Flower.Object) != null, 60);
                game.Drag(game.GC.Plants.Flower.Object, game.Bees(1)[0].Object);
                break;
            case BossHits:
                game.GoTo(Location.Queen);
                // The boss is found by tag, and the check for active objects passes over any that
                // are hidden.
                game.Click(game.Scene.Root.SelfAndDescendants().First(o => o.Tag == Tags.Boss && o.ActiveInHierarchy));
                break;
            case LeaderboardVisits:
                game.Open("RatingImg");
                break;
            case ChestsOpened:
                game.Open("RewardMainOpen");
                game.Click("ChestsButton0");
                break;
            case HivesOpened:
                game.Click(game.GC.Hives.Shown.First().Object);
                break;
        }
    }
}
