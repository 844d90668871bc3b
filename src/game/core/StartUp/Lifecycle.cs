namespace Pellowdrift.Game;

/// <summary>Pause, resume and quit: writes what is not stored as it changes, and settles the time away.</summary>
public sealed class Lifecycle(GameController game) : Feature(game)
{
    // While an offer waits, the time away keeps its earlier start.
    private bool OfflineRewardWaits => SaL.B(SaveKeys.LootingOffline);

    internal void OnPause(bool pauseStatus)
    {
        try
        {
            if (pauseStatus)
                Pause();
            else
                Resume();
            GC.Buffs.SaveBuffs();
        }
        catch (Exception e)
        {
            GC.SendBugInfo("7145 line", $"cant load focus. status = {pauseStatus}, exception {e}");
        }
    }

    internal void OnQuit()
    {
        StampOfflineTime();
        GC.Buffs.SaveBuffs();
        GC.Notifications.CreateInfoNotification();
        GC.Cloud.SaveDataNow();
    }

    private void Pause()
    {
        StampOfflineTime();
        if (!OfflineRewardWaits)
            GC.Notifications.CreateInfoNotification();
        GC.Cloud.SaveDataNow();
    }

    private void Resume()
    {
        GC.Friends.ActivateSocialNetwork();
        GC.Notifications.DismissNotifications();
        if (GC.StartUp.PauseController && (SaL.H(SaveKeys.TimeRewards) || SaL.H(SaveKeys.TimeMarsRewards)))
        {
            GC.Offline.LoadTimeReward();
            GC.Offline.GetChest();
        }
    }

    private void StampOfflineTime()
    {
        if (OfflineRewardWaits)
            return;

        GC.Offline.SaveTimeReward();
        GC.Offline.SaveTimeMarsReward();
    }
}
