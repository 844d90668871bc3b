/*
 * Schedules the reminders that the device shows later. FullInitNotif registers the channel, clears
 * old reminders and, the first time, schedules one for a month ahead. CreateInfoNotification picks
 * a reminder by the storage upgrade. Both schedule through CreateNotification, which clears before
 * it schedules, so a later reminder replaces the earlier one.
 */
namespace Pellowdrift.Game;

/// <summary>Keeps at most one reminder scheduled, for while the player is away.</summary>
public sealed class Notifications(GameController game) : Feature(game)
{
    private static readonly NotificationChannel Channel = new("notification", GameController.ProductName, "Info")
    {
        PopsUp = true,
        ShowsBadge = true,
        ShowsLights = false,
        Vibrates = true,
        HighPriority = true,
        PublicOnLockScreen = true,
    };

    private static readonly Txt[] IdleTitles = [Txt.ReminderMissYouTitle245, Txt.ReminderBuzzTitle246];
    private static readonly Txt[] IdleBodies = [Txt.ReminderMergeBody247, Txt.ReminderStorageBody248, Txt.ReminderVisitBody249];

    private INotificationService manager => Device.Online.Notifications;

    public void FullInitNotif()
    {
        // Numbers the step under way, so that the report in the catch tells which one threw: 3 is
        // the check of the first-run flag, 5 the scheduling.
        int indexNofi = 1;
        try
        {
            InitializeNotifications();
            indexNofi = 2;
            DismissNotifications();
            indexNofi = 3;
            if (SaL.H(SaveKeys.FirstNotofication))
                return;

            indexNofi = 4;
            // Stored before the reminder is made, so if scheduling throws, later calls still
            // return at the check above and do not try again.
            SaL.I(SaveKeys.FirstNotofication, 1);
            indexNofi = 5;
            CreateNotification(GameController.ProductName, "Check it!", Device.Clock.LocalNow.AddMonths(1));
        }
        catch (Exception e)
        {
            GC.SendBugInfo("9925 line", $"cant init toficications. {indexNofi}, exception {e}");
        }
    }

    /// <summary>Reminds the player when the honey storage is full, or after an hour if there is none.</summary>
    public void CreateInfoNotification()
    {
        var now = Device.Clock.LocalNow;
        int minutes = EarthUpgrades.OfflineMinutes(GC.UpgradeEarth(EarthUpgradeIndex.OfflineStorage));
        // Counted from now: 120 minutes of storage put the reminder two hours ahead. Without
        // storage nothing fills up, so a title and a body are drawn independently, which gives 2 *
        // 3 = 6 pairings.
        if (minutes > 0)
            CreateNotification(Texts[Txt.ReminderStorageFullTitle243], Texts[Txt.ReminderStorageFullBody244], now.AddMinutes(minutes));
        else
            CreateNotification(Texts[Random.Pick(IdleTitles)], Texts[Random.Pick(IdleBodies)], now.AddHours(1));
    }

    public void DismissNotifications()
    {
        // Two separate attempts, so that a failure to cancel does not keep the shown reminders
        // from being dismissed.
        Attempt(manager.CancelAllScheduled);
        Attempt(manager.DismissAllShown);
    }

    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // The worst that follows is one reminder too many.
        }
    }

    private void InitializeNotifications() => manager.Initialize(Channel);

    private void CreateNotification(string title, string body, DateTime time)
    {
        // Must come before Schedule, or it would cancel the new reminder too.
        DismissNotifications();
        manager.Schedule(new Notification(title, body, time, "notification_small", "notification_large"));
    }
}
