/*
 * Checks which reminders the game hands to the notification service and when it takes them back.
 * The recording service is shared by a test and its machine: NewMachine connects it, Scheduled
 * shows what is pending, and Failing names the operation that is to fail.
 */
namespace Pellowdrift.Tests;

public sealed class NotificationsTests
{
    private readonly RecordingNotifications service = new();

    [Fact]
    public void OnlyTheFirstRunSchedulesAReminderForNextMonth()
    {
        using var game = GameDriver.Start(machine: service.NewMachine());
        var reminder = Assert.Single(service.Scheduled);
        Assert.Equal(("Pellowdrift", "Check it!"), (reminder.Title, reminder.Body));
        // The clock moves on while the game loads, hence the tolerance.
        Assert.Equal(game.Machine.Clock.LocalNow.AddMonths(1), reminder.DeliveryTime, TimeSpan.FromSeconds(10));

        game.Restart();
        Assert.Empty(service.Scheduled);
    }

    /// <summary>
    /// No storage gives one hour, level 3 gives three. The two numbers after the texts say how many
    /// consecutive variants may be drawn, so titles 245 to 246 and bodies 247 to 249 in the first
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Txt.ReminderMissYouTitle245, 2, Txt.ReminderMergeBody247, 3)]
    [InlineData(3, 3, Txt.ReminderStorageFullTitle243, 1, Txt.ReminderStorageFullBody244, 1)]
    public void LeavingSchedulesOneReminderAndComingBackRemovesIt(
        int storage, int hours, Txt firstTitle, int titles, Txt firstBody, int bodies)
    {
        using var game = GameDriver.Start(new SaveGame(0).WithUpgrade(EarthUpgradeIndex.OfflineStorage, storage), service.NewMachine());
        // A failure to clear the notifications already shown must not keep the pending one from
        // being removed.
        service.Failing = nameof(service.DismissAllShown);
        List<Notification> seen = [];
        // The sets below must come out complete, so there have to be enough rounds for each
        // variant to turn up.
        for (int i = 0; i < 30; i++)
        {
            game.Scene.SetPaused(true);
            seen.Add(Assert.Single(service.Scheduled));
            game.Scene.SetPaused(false);
            Assert.Empty(service.Scheduled);
        }

        Assert.All(seen, reminder => Assert.Equal(game.Machine.Clock.LocalNow.AddHours(hours), reminder.DeliveryTime));
        Assert.Equal(Texts(firstTitle, titles), seen.Select(reminder => reminder.Title).ToHashSet());
        Assert.Equal(Texts(firstBody, bodies), seen.Select(reminder => reminder.Body).ToHashSet());

        HashSet<string> Texts(Txt first, int count) => [.. Enumerable.Range(0, count).Select(i => game.GC.Texts[first + i])];
    }

    [Theory]
    [InlineData(nameof(INotificationService.Initialize), 1)]
    [InlineData(nameof(INotificationService.Schedule), 5)]
    public void AFailedSetUpIsReportedWithItsStep(string operation, int step)
    {
        service.Failing = operation;
        // Built without Start, so that the expected failure is announced before loading finishes.
        using var game = new GameDriver(service.NewMachine());
        game.ExpectFailure("9925 line");
        game.FinishLoading();
        Assert.Single(game.Machine.Events, sent => sent.Contains($"cant init toficications. {step}, exception"));
    }
}
