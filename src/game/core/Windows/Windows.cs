namespace Pellowdrift.Game;

/// <summary>The one rule by which windows open and close: one at a time, with the flag "OpenWindow" standing for any of them.</summary>
public sealed class Windows(GameController game) : Feature(game)
{
    /// <summary>Opens a window unless another is open. The queen bundle alone opens over anything.</summary>
    /// <returns>Whether it was opened.</returns>
    public bool ChangeStatusWindow(SceneObject window)
    {
        int problemIndex = 0;
        try
        {
            if (window == GC.Bundles.QueensSalesWindow)
            {
                problemIndex = 10;
                GC.Bundles.QueensSalesWindowsChangeStatusCheck();
                window.Active = true;
                return true;
            }

            if (!GC.Flags.NoWindowOpen)
                return false;

            (problemIndex, var prepare) = PreparationOf(window);
            prepare?.Invoke();
            bool book = window == GC.Book.WindowBook;
            problemIndex = book ? 26 : 25;
            GC.Audio.PlaySound(book ? Sounds.BookOpen : Sounds.Menu);
            problemIndex = 27;
            GC.Flags.SetState(State.OpenWindow);
            problemIndex = 28;
            window.Active = true;
            problemIndex = 29;
            GC.Videos.ShowInterstitial();
        }
        catch (Exception e)
        {
            GC.SendBugInfo("3448 line", $"changing window {window.Name}, problem index = {problemIndex}, exception {e}");
        }

        return window.Active;
    }

    /// <summary>Closes a window at once.</summary>
    public void CloseShop(SceneObject window)
    {
        GC.Flags.SetState(State.NotOpenWindow);
        window.Active = false;
        if (window == GC.Book.WindowBook)
            GC.Audio.PlaySound(Sounds.BookClose);
    }

    /// <summary>What a close button does: the window pops out, with the menu sound if asked, and is then closed.</summary>
    public void CloseAnimated(SceneObject window, bool sound = true)
    {
        if (sound)
            GC.Audio.PlaySound(Sounds.Menu);
        PopOut(window, () => CloseShop(window));
    }

    /// <summary>Plays the closing clip of any overlay, during which nothing on it can be pressed, then hides it.</summary>
    public void PopOut(SceneObject overlay, Action? then = null)
    {
        var shield = overlay.Children[^1];
        if (shield.Active || !overlay.Active)
            return;

        shield.Active = true;
        PlayAnimShort(overlay.Get<Animator>(), Ui.CloseClip);
        After(Ui.CloseSeconds, () =>
        {
            shield.Active = overlay.Active = false;
            then?.Invoke();
        });
    }

    private static void PlayAnimShort(Animator target, string anim) => target.Play(anim);

    private (int ProblemIndex, Action? Step) PreparationOf(SceneObject window)
    {
        if (window == GC.Shop.WindowsShop)
            return (21, GC.Shop.OfferVideoBee);
        if (window == GC.EarthUpgrades.Window.WindowsUpgrade)
            return (22, GC.EarthUpgrades.Window.CheckUpgradeVideoAds);
        if (window == GC.MarsUpgrades.Window.WindowsMarsUpgrade)
            return (23, GC.MarsUpgrades.Window.CheckUpgradeVideoAds);
        if (window == GC.Quests.WindowQuests)
            return (24, () => GC.Quests.WindowQuestOpenned = true);
        return (20, null);
    }
}
