namespace Pellowdrift.Driver;

/// <summary>Keeps every notification until it is cancelled, as a phone does.</summary>
public sealed class RecordingNotifications : INotificationService
{
    public List<Notification> Scheduled { get; } = [];

    /// <summary>The name of an operation that fails.</summary>
    public string? Failing { get; set; }

    /// <summary>A machine that has this as its notification service.</summary>
    public Machine NewMachine() => new() { Online = online => online with { Notifications = this } };

    public void Initialize(NotificationChannel channel) => FailIfAsked(nameof(Initialize));

    public void Schedule(Notification notification)
    {
        FailIfAsked(nameof(Schedule));
        Scheduled.Add(notification);
    }

    public void CancelAllScheduled() => Scheduled.Clear();

    public void DismissAllShown() => FailIfAsked(nameof(DismissAllShown));

    private void FailIfAsked(string operation)
    {
        if (operation == Failing)
            throw new IOException($"{operation} is out of order.");
    }
}
