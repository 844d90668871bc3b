/*
 * Checks what the game leaves behind when it is paused, quit or restarted: time stamps, the
 * running bonus, reminders and the good copy of the save. The recorder in notifications links test
 * and game, since the machines it makes pass their reminders to it, and the test reads them back
 * or names a method that is to fail. The usual path is to start, let some time pass, leave through
 * the scene or the driver, and compare the store with the machine's clock.
 */
namespace Pellowdrift.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the list of reminders starts
    /// empty each time.
    /// </summary>
    private readonly RecordingNotifications notifications = new();

    /// <summary>
    /// With an offer waiting, the stamps stay at the earlier time, so the time already offered is
    /// not lost. A pause then schedules no reminder, but a quit still does.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void LeavingStampsTheTimeUnlessAnOfferWaits(bool quit, bool offerWaits, int reminders)
    {
        using var game = GameDriver.Start(SaveGame.Early.With(SaveKeys.Buffs, "2;4;1;"), notifications.NewMachine());
        var earlier = game.Machine.Clock.UtcNow;
        // Five minutes away bring up the offer, and zero minutes do not. The two seconds after it
        // set the clock apart from the first stamp, so the two expected stamps differ.
        game.Minimise(TimeSpan.FromMinutes(offerWaits ? 5 : 0));
        game.Wait(2);

        if (quit)
            game.Scene.Quit();
        else
            game.Scene.SetPaused(true);

        string stamp = MomentText.Write(offerWaits ? earlier : game.Machine.Clock.UtcNow);
        Assert.Equal((stamp, stamp), (game.Machine[SaveKeys.TimeRewards].Text, game.Machine[SaveKeys.TimeMarsRewards].Text));
        Assert.Equal(reminders, notifications.Scheduled.Count);
        // The third number started at 1 and grows with play, so two seconds take it to at least
        // 2.5. The limit of 10 shows that five minutes away are not added to it.
        Assert.InRange(SaveList.Read(game.Machine[SaveKeys.Buffs].Text!)[2], 2.5, 10);
    }

    /// <summary>
    /// The pause schedules a reminder and the quit ten minutes later another. Just one may remain,
    /// due an hour after the quit, so the quit has to withdraw the first.
    /// </summary>
    [Fact]
    public void AQuitAfterAPauseLeavesOnlyTheLaterReminder()
    {
        using var game = GameDriver.Start(new SaveGame(0), notifications.NewMachine());
        game.Scene.SetPaused(true);
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Scene.Quit();
        Assert.Equal(game.Machine.Clock.LocalNow.AddHours(1), Assert.Single(notifications.Scheduled).DeliveryTime);
    }

    /// <summary>
    /// Scheduling the reminder throws in the middle of quitting. The event names the step, and the
    /// steps that matter still happen: the stamp is that of the quit, five seconds after the start,
    /// and the good copy equals the final save.
    /// </summary>
    [Fact]
    public void AQuitStepThatFailsCostsNeitherTheFinalSaveNorTheGoodCopy()
    {
        using var game = GameDriver.Start(SaveGame.Early.With(SaveKeys.Buffs, "2;4;1;"), notifications.NewMachine());
        game.Wait(5);
        notifications.Failing = nameof(notifications.Schedule);
        game.ExpectFailure("7146 line");

        game.Scene.Quit();

        var store = game.Machine.Store;
        Assert.Single(game.Machine.Events, sent => sent.Contains("cant quit cleanly. step = reminder, exception"));
        Assert.Equal(MomentText.Write(game.Machine.Clock.UtcNow), store.Values[SaveKeys.TimeRewards].Text);
        Assert.Equal(store.Values, store.GoodCopy);
    }

    /// <summary>
    /// The clock starts at its last moment, so five seconds of play and three hours away both reach
    /// beyond it. Neither may stop the game, and the absence must still earn its offer.
    /// </summary>
    [Fact]
    public void AGameAtTheLastMomentOfTheClockStartsPlaysAndComesBack()
    {
        using var game = GameDriver.Start(SaveGame.Early, new Machine { Clock = new ManualClock(SystemClock.LastMoment) });
        game.Wait(5);
        game.Restart(TimeSpan.FromHours(3));

        Assert.True(game.Shows("WindowTimeReward"));
    }

    /// <summary>
    /// The reminder fails on the way out, yet the offer on return shows that the time of leaving
    /// had been stored all the same.
    /// </summary>
    [Fact]
    public void AFailureOnPauseIsReportedAndTheTimeAwayStillCounts()
    {
        using var game = GameDriver.Start(SaveGame.Early, notifications.NewMachine());
        notifications.Failing = nameof(notifications.Schedule);
        game.ExpectFailure("7145 line");
        game.Minimise(TimeSpan.FromHours(1));
        Assert.Single(game.Machine.Events, sent => sent.Contains("cant load focus. status = True, exception"));
        Assert.True(game.Shows("WindowTimeReward"));
    }
}
