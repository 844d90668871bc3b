namespace Pellowdrift.Game;

/// <summary>The window that announces a kind of bee seen for the first time.</summary>
public sealed class Discovery(GameController game) : Feature(game)
{
    private SceneObject WindowDiscovery => Obj("DiscoveredBee");

    public void InitDiscoveryWindow() => Orvik.OnClickDownListener(Close, WindowDiscovery, Obj("DiscoveredBeeClose"));

    internal void Announce(int kind)
    {
        Img("DiscoveredBeeImgBee").Sprite = GC.Sprites.OfKind(kind);
        Label("DiscoveredBeeName").Value = Texts.BeesName(kind);
        DiscoveryWindowSwitch(true);
        GC.Audio.PlaySound(Sounds.BeeDiscovery);
        if (GC.IsLivePlay)
            GC.Media.LogEvent("unlocked_unit", "id", kind);
    }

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
