namespace Pellowdrift.Game;

/// <summary>The location shown, and the switch to another: the field is cleared, the old background fades, the field is rebuilt.</summary>
public sealed class Locations(GameController game) : Feature(game)
{
    private SceneObject[] BackgroundsGjs = [];
    private bool switchAsked;

    /// <summary>The background that is fading out.</summary>
    private SceneObject? NowObject;

    public int tmpIndex { get; private set; }

    /// <summary>From the moment a switch is asked for until the field is back; a second request meanwhile is dropped.</summary>
    public bool Switching => switchAsked || Fading;

    public bool Fading => NowObject != null;

    private SceneObject ActiveBackground => BackgroundsGjs[tmpIndex];
    private SceneObject Target => Obj("BackGrounds");

    public void BackCache()
    {
        BackgroundsGjs = [.. Enumerable.Range(1, Location.Count).Select(n => Target.Find($"Back{n}"))];
        HideOtherBackgrounds();
    }

    /// <summary>Goes to a location of the planet shown, and lays the switcher out anew.</summary>
    public void CheckSwapMenu(int index)
    {
        if (!GC.Switcher.NeedCalculateRightUIPannel && Location.PlanetOf(index) == GC.Planets.SwapperIndex)
            GoTo(index);
        After(0.01f, GC.Switcher.Layout);
    }

    internal void GoTo(int index)
    {
        if (Switching || index == tmpIndex)
            return;

        switchAsked = true;
        GC.Field.DisableAll();
        After(0.1f, () => BacksSwapper(index));
    }

    internal void Fade(float deltaTime)
    {
        if (NowObject == null)
            return;

        if (NowObject.Alpha > 0)
            NowObject.Alpha -= deltaTime;
        else
            EndSwitch();
    }

    private void BacksSwapper(int index)
    {
        switchAsked = false;
        GC.Flags.SetState(State.BackSwapping);
        GC.MarsSpawn.SetButttonSpawnStatus(true);
        GC.Bosses.HidePlaces();

        NowObject = ActiveBackground;
        NowObject.BringToFront();
        tmpIndex = index;
        ActiveBackground.Active = true;
        ActiveBackground.Alpha = 1;
        GC.Quests.ChangeQuestProgress(QuestKind.LocationSwitches, 1);
    }

    private void EndSwitch()
    {
        NowObject = null;
        HideOtherBackgrounds();
        GC.MarsSpawn.SetButttonSpawnStatus(false);
        GC.Income.CalculateHps();
        GC.Field.EnableAll();
        if (GC.Switcher.NeedCalculateRightUIPannel)
        {
            GC.Audio.SwitchMusic();
            CheckSwapMenu(tmpIndex);
            After(0.01f, GC.Switcher.CollapseIfShown);
            GC.Planets.SetPlanetSprite();
        }

        GC.Switcher.ChangeLocationPosition(tmpIndex);
        GC.Flags.SetState(State.NotBackSwapping);
    }

    private void HideOtherBackgrounds()
    {
        foreach (var background in Target.Children)
            background.Active = background == ActiveBackground;
    }
}
