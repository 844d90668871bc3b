namespace Pellowdrift.Platform;

/// <summary>Reminders that reach the player while the game is out of sight.</summary>
public interface INotificationService
{
    void Initialize(NotificationChannel channel);

    /// <summary>Replaces the one scheduled notification; dropped until the service is initialised.</summary>
    void Schedule(Notification notification);

    void CancelAllScheduled();

    void DismissAllShown();
}
