namespace Pellowdrift.Game;

/// <summary>Pause, resume and quit: writes what is not stored as it changes, and settles the time away.</summary>
public sealed class Lifecycle(GameController game) : Feature(game)
{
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
        // Each step on its own, so that one that fails costs itself alone, never the final save and the good copy.
        foreach (var (name, step) in new (string, Action)[]
        {
            ("time away", GC.Offline.StampUnlessOwed),
            ("buffs", GC.Buffs.SaveBuffs),
            ("reminder", GC.Notifications.CreateInfoNotification),
            ("cloud save", GC.Cloud.SaveDataNow),
        })
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                GC.SendBugInfo("7146 line", $"cant quit cleanly. step = {name}, exception {e}");
            }
        }

        // Or damage to the file while the game is closed would cost everything that was gained in this run.
        Device.Preferences.Commit();
        if (GC.Loading.StartLoadingEnded)
            Device.Preferences.Store.KeepGoodCopy();
    }

    private void Pause()
    {
        GC.Offline.StampUnlessOwed();
        if (!GC.Offline.RewardWaits)
            GC.Notifications.CreateInfoNotification();
        GC.Cloud.SaveDataNow();
    }

    private void Resume()
    {
        GC.Friends.ActivateSocialNetwork();
        GC.Notifications.DismissNotifications();
        if (!GC.StartUp.PauseController || !GC.Offline.IsStamped)
            return;

        // The first offer of a run is the loading screen's to make.
        if (GC.Offline.HasLooked)
            GC.Offline.LoadTimeReward();
        GC.Offline.GetChest();
    }
}
