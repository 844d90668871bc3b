/*
 * Checks what the game pays for time spent away, on two planets with separate storage caps. A test
 * builds a save with storage levels, leaves through Minimise, Restart or Kill with a span of time,
 * and takes the offer through one of the window's buttons. MinutesPaid turns the growth of the
 * stored balances back into minutes of income, so expectations read as (Earth, Mars) minutes.
 */
namespace Pellowdrift.Tests;

public sealed class OfflineEarningsTests
{
    private const string Window = "WindowTimeReward";

    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// Five hours at Earth level 1 stop at 120 minutes, nine hours at level 10 at 390. Mars stops
    /// at 10 minutes on level 1 and 12 on level 2, and level 0 pays nothing. Part minutes are
    /// dropped: 119 seconds pay one, 59 pay none and open no window.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5 * 3600, 120, 0)]
    [InlineData(10, 1, 9 * 3600, 390, 10)]
    [InlineData(0, 2, 3600, 0, 12)]
    [InlineData(1, 1, 119, 1, 1)]
    [InlineData(1, 1, 59, 0, 0)]
    [InlineData(0, 0, 3600, 0, 0)]
    public void WholeMinutesArePaidUpToTheCaps(int earthLevel, int marsLevel, int secondsAway, int earthMinutes, int marsMinutes)
    {
        using var game = Start(earthLevel, marsLevel);
        game.Minimise(TimeSpan.FromSeconds(secondsAway));
        Assert.Equal(earthMinutes + marsMinutes > 0, game.Shows(Window));
        if (!game.Shows(Window))
            return;

        // Box2 appears when both planets pay, Box3 when one does.
        Assert.Equal(earthMinutes > 0 && marsMinutes > 0, game.Shows(Window + "Box2"));
        Assert.Equal(earthMinutes == 0 || marsMinutes == 0, game.Shows(Window + "Box3"));
        // Closing the window also takes the reward; it is not a refusal.
        Assert.Equal((earthMinutes, marsMinutes), MinutesPaid(game, () => game.Open(Window + "Close")));
        Assert.False(game.Shows(Window) || game.GC.Flags.CheckState(0));
    }

    [Fact]
    public void APlanetWithoutIncomeIsLeftOut()
    {
        using var game = GameDriver.Start(WithStorage(new SaveGame(19), 1, 1));
        game.Restart(Hour);
        // One hour away is cut to the ten minutes of Mars storage level 1, hence 600 seconds of
        // scrap.
        Assert.Equal($"{game.GC.Numbers.CalculateNumbers(600 * game.GC.Income.ScrapPS)} scrap", game.TextOf(Window + "Box3txt"));
        Assert.Equal("Bees/cy_3", game.PictureOf(Window + "Box3img"));
    }

    [Fact]
    public void OnlyAVideoWatchedToItsEndDoublesTheReward()
    {
        using var game = Start();
        game.Restart(Hour);
        game.Open(Window + "Button1");
        // Closing the advertisement early must leave the offer in place, neither paid nor lost.
        game.Open("AdClose");
        Assert.True(game.Shows(Window));

        // An hour is worth 60 and 10 minutes here, and the video doubles both.
        Assert.Equal((120, 20), MinutesPaid(game, () =>
        {
            game.Open(Window + "Button1");
            game.WatchVideo();
            game.Wait(0.25f);
        }));
        Assert.Equal((false, null), (game.Shows(Window), game.Dialogue));
        Assert.Single(game.Machine.Events, "RewardWatched");
    }

    [Fact]
    public void AWaitingOfferGrowsThroughPausesQuitsAndKillsAndIsPaidOnce()
    {
        using var game = Start(earthLevel: 10);
        game.Minimise(Hour);
        game.Minimise(Hour);
        game.Restart(Hour);
        game.Wait(35);
        game.Kill(Hour);
        // Four hours away add up to 240 minutes, below the 390 of Earth level 10, while Mars stays
        // at its cap of 10 for the whole offer and does not earn it anew per absence.
        Assert.Equal((240, 10), Collect(game));

        game.Kill();
        Assert.False(game.Shows(Window));
    }

    [Fact]
    public void LeavingDuringTheLoadingScreenLosesNoTimeAway()
    {
        using var game = Start(earthLevel: 10);
        // The first two launches are left before loading ends. Their hours must carry over to the
        // third, giving 180 minutes.
        game.Restart(Hour, finishLoading: false);
        game.Wait(1);
        game.Restart(Hour, finishLoading: false);
        game.Wait(1);
        game.Minimise(Hour);
        Assert.False(game.Shows(Window));

        game.FinishLoading();
        Assert.Equal((180, 10), Collect(game));
    }

    [Fact]
    public void AfterAKillTheTimeAwayIsPaidButNotTheTimePlayed()
    {
        using var game = Start();
        game.Minimise(TimeSpan.Zero);
        // More than two minutes of play follow the last pause. Were the time away counted from
        // that pause, the kill would pay 62 minutes and not 60.
        game.Wait(130);
        game.Kill(Hour);
        Assert.Equal((60, 10), Collect(game));
    }

    [Fact]
    public void AnOfferThatCanNoLongerBeFilledIsWithdrawn()
    {
        using var game = Start();
        game.Minimise(Hour);
        // With the stored upgrades of both planets emptied, the waiting offer has no storage
        // behind it and must vanish along with its flag.
        game.Machine[SaveKeys.Upgrades] = game.Machine[SaveKeys.MarsUpgrades] = "";
        game.Kill();
        Assert.False(game.Shows(Window) || game.GC.Flags.CheckState(0) || game.GC.Offline.RewardWaits);
    }

    [Fact]
    public void AnOfferMadeWhileTheLastOneClosesStaysOpen()
    {
        using var game = Start();
        game.Minimise(Hour);
        // The first reward is paid by this click, and the next absence falls while the window is
        // still closing. The end of that closing must not hide the new offer, which is worth its
        // own 30 minutes and not 90.
        game.Click(Window + "Button2");
        game.Minimise(Hour / 2);
        game.Wait(0.5f);
        Assert.Equal((30, 10), Collect(game));
    }

    [Fact]
    public void TheDailyChestComesOnAResumeADayAfterTheLast()
    {
        using var game = GameDriver.Start(new SaveGame(0).With(SaveKeys.FirstGift, true));
        int ChestsAfter(Action<TimeSpan> leave, double hours)
        {
            leave(Hour * hours);
            return game.GC.Chests[0].GetCount();
        }

        // The first resume brings no chest even after 48 hours. From there 23.9 hours are too few,
        // and another 0.1 completes the day.
        Assert.Equal(0, ChestsAfter(game.Minimise, 48));
        Assert.Equal(0, ChestsAfter(game.Minimise, 23.9));
        Assert.Equal(1, ChestsAfter(game.Minimise, 0.1));
        // A restart after three days brings nothing by itself; the resume after it does. The
        // lambda is needed because Restart has an optional parameter and cannot be passed as an
        // Action<TimeSpan> directly.
        Assert.Equal(1, ChestsAfter(away => game.Restart(away), 72));
        Assert.Equal(2, ChestsAfter(game.Minimise, 0));
        Assert.Equal(2, ChestsAfter(game.Minimise, 1));
    }

    /// <summary>
    /// The two bees give both planets an income, which MinutesPaid needs as its divisor.
    /// </summary>
    private static GameDriver Start(int earthLevel = 1, int marsLevel = 1) =>
        GameDriver.Start(WithStorage(new SaveGame(7, 19), earthLevel, marsLevel));

    private static SaveGame WithStorage(SaveGame save, int earthLevel, int marsLevel) =>
        save.WithUpgrade(EarthUpgradeIndex.OfflineStorage, earthLevel).WithMarsUpgrade(MarsUpgradeIndex.OfflineStorage, marsLevel);

    private static (int, int) Collect(GameDriver game) => MinutesPaid(game, () => game.Open(Window + "Button2"));

    /// <summary>How many minutes of each planet's income the stored balances grow by.</summary>
    private static (int Earth, int Mars) MinutesPaid(GameDriver game, Action take)
    {
        // Read before the reward is taken, from the stored values, so the reward counts only if it
        // has been saved. Rounding to whole minutes hides the few seconds of ordinary income
        // earned meanwhile.
        var (honey, scrap) = (Stored(SaveKeys.Res), Stored(SaveKeys.Scrap));
        take();
        var income = game.GC.Income;
        return (Minutes(Stored(SaveKeys.Res) - honey, income.HoneyPS), Minutes(Stored(SaveKeys.Scrap) - scrap, income.ScrapPS));

        double Stored(string key) => game.Machine[key].Real ?? 0;

        static int Minutes(double amount, float perSecond) => (int)Math.Round(amount / perSecond / 60);
    }
}
