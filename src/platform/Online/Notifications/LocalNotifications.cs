namespace Pellowdrift.Platform;

/// <summary>Keeps the one scheduled reminder in the data folder, and hands it to the desktop's notifier when it falls due.</summary>
internal sealed class LocalNotifications(string dataFolder, IClock clock, ILog log, WorkQueue work, Action<string, string> show)
    : INotificationService
{
    private readonly string path = Path.Combine(dataFolder, "reminder.json");
    private bool initialized;
    private Notification? scheduled;

    // The file is read at most once, and never after this run has scheduled or cancelled anything.
    private bool scheduleKnown;

    public void Initialize(NotificationChannel channel) => initialized = true;

    public void Schedule(Notification notification)
    {
        if (!initialized)
            return;

        (scheduled, scheduleKnown) = (notification, true);
        work.Post("Keeping the reminder", () => ServiceFiles.WriteRecord(path, notification, ServiceJson.Default.Notification));
    }

    public void CancelAllScheduled()
    {
        (scheduled, scheduleKnown) = (null, true);
        work.Post("Removing the reminder", () => ServiceFiles.Delete(path));
    }

    public void DismissAllShown()
    {
        // A reminder once shown belongs to the desktop's notifier, which takes it down by itself.
    }

    public void DeliverIfDue()
    {
        if (!scheduleKnown)
            (scheduled, scheduleKnown) = (ServiceFiles.ReadRecord(path, ServiceJson.Default.Notification, log), true);

        if (scheduled is not { } reminder || reminder.DeliveryTime > clock.LocalNow)
            return;

        CancelAllScheduled();
        show(reminder.Title, reminder.Body);
    }
}
