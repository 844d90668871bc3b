/*
 * Fills, opens and closes the window for a newly seen kind of bee. CacheDiscoveryWindow has to run
 * first, because InitDiscoveryWindow and Announce use the objects it looks up. Closing also moves
 * the tutorial on from merging to the upgrades.
 */
namespace Pellowdrift.Game;

/// <summary>The window that announces a kind of bee seen for the first time.</summary>
public sealed class Discovery(GameController game) : Feature(game)
{
    private SceneObject WindowDiscovery = null!;
    private SceneObject WindowDiscoveryClose = null!;
    private Image WindowDiscoveryImage = null!;
    private Text WindowDiscoveryName = null!;

    public void CacheDiscoveryWindow()
    {
        WindowDiscovery = Obj(GameWindows.Discovery.Root);
        WindowDiscoveryClose = Obj("DiscoveredBeeClose");
        WindowDiscoveryImage = Img("DiscoveredBeeImgBee");
        WindowDiscoveryName = Label("DiscoveredBeeName");
    }

    /// <summary>
    /// The window's root listens as well as the button, so a press on either closes it.
    /// </summary>
    public void InitDiscoveryWindow() => Orvik.OnClickDownListener(Close, WindowDiscovery, WindowDiscoveryClose);

    internal void Announce(int kind)
    {
        WindowDiscoveryImage.Sprite = GC.Sprites.OfKind(kind);
        WindowDiscoveryName.Value = Texts.BeesName(kind);
        DiscoveryWindowSwitch(true);
        GC.Audio.PlaySound(Sounds.BeeDiscovery);
        if (GC.IsLivePlay)
            GC.Media.LogEvent("unlocked_unit", "id", kind);
    }

    /// <summary>
    /// Switches the object and its state flag together, so that code asking the flags agrees with
    /// what is on screen.
    /// </summary>
    private void DiscoveryWindowSwitch(bool status)
    {
        WindowDiscovery.Active = status;
        GC.Flags.SetState(State.DiscoveryWindow, status);
    }

    private void Close()
    {
        DiscoveryWindowSwitch(false);
        GC.Tutorial.Advance(TutorialStep.Merge, TutorialStep.OpenUpgrades);
    }
}
