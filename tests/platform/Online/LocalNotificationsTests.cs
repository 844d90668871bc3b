/*
 * Schedules reminders against a clock that the test moves by hand, and reads from the world what
 * was shown. Nothing appears by itself: WaitAnHour advances the clock and then asks the services
 * to deliver what is due.
 */
namespace Pellowdrift.Tests;

public sealed class LocalNotificationsTests : IDisposable
{
    private readonly ServicesWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void OnlyTheLatestReminderIsShownWhenDueAndOnlyOnce()
    {
        using var services = Start();
        Schedule(services, "replaced", hours: 1);
        Schedule(services, "latest", hours: 2);

        // The first reminder would be due now, had the second not replaced it.
        WaitAnHour(services);
        Assert.Empty(world.Shown);

        WaitAnHour(services);
        // The reminder was due an hour ago, and this further delivery must not repeat it.
        WaitAnHour(services);
        Assert.Equal([("latest", "body")], world.Shown);
        Assert.Empty(world.Files());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AReminderOutlastsTheRunUnlessCancelled(bool cancel, int shown)
    {
        using (var first = Start())
        {
            Schedule(first, "title", hours: 1);
            if (cancel)
                first.Online.Notifications.CancelAllScheduled();
        }

        // The same account and data folder, so a reminder kept by the first run is found here.
        using var second = Start();
        WaitAnHour(second);
        Assert.Equal(shown, world.Shown.Count);
    }

    private LocalServices Start()
    {
        var services = world.Start("ann");
        services.Online.Notifications.Initialize(new NotificationChannel("id", "name", "description"));
        return services;
    }

    /// <summary>
    /// Due exactly when the hours have passed, so a reminder must show at its very time and not
    /// just after it.
    /// </summary>
    private void Schedule(LocalServices services, string title, int hours) =>
        services.Online.Notifications.Schedule(new Notification(title, "body", world.Clock.LocalNow.AddHours(hours)));

    private void WaitAnHour(LocalServices services)
    {
        world.Clock.Advance(TimeSpan.FromHours(1));
        services.DeliverDueNotification();
    }
}
