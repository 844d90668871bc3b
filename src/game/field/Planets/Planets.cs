/*
 * Handles the planet button. SetActiveButtonSwapPlanet decides whether it is shown, and a press
 * goes through SwapPlanet, which either opens the progress window or changes planet. A change of
 * planet flips SwapperIndex, from which OnMars and much of the game's view follow, then refreshes
 * skins, bars, balances and income, and last goes to a location. The location left on each planet
 * is remembered, so a flight back returns to it.
 */
namespace Pellowdrift.Game;

/// <summary>The planet button: it tells how far off Mars still is and, after the first Earth restart, flies there and back.</summary>
public sealed class Planets(GameController game) : Feature(game)
{
    /// <summary>The way to Mars, in discoveries: Earth's kinds and the queen.</summary>
    private const int DiscoveriesToMars = BeeKinds.CountOfBees + 1;

    /// <summary>
    /// The location to return to on each planet, kept in memory only; the first flight to Mars
    /// lands on its first location.
    /// </summary>
    private int SaveIndex = Location.FirstEarth;
    private int SaveIndexMars = Location.FirstMars;

    /// <summary>The planet shown: 0 Earth, 1 Mars.</summary>
    public int SwapperIndex { get; private set; }

    public bool OnMars => SwapperIndex != 0;

    private bool MarsIsOpen => SaL.H(SaveKeys.AltarHoneyPower);
    private int Discoveries => GC.Bees.CountOfUnlockedBeeCalculate(DiscoveriesToMars);
    private SceneObject SwapPlanetController => Obj("SwapWorldsFrame");
    private Image SwapPlanetesImage => Img("SwapWorldImage");

    public void CacheAndInitPlanetSwapper()
    {
        OnPress("SwapWorldImage", SwapPlanet);
        OnPress("WindowMarsInfoPlanetClose", () => GC.Windows.CloseAnimated(Obj(GameWindows.MarsInfo.Root)));
    }

    public void SetActiveButtonSwapPlanet()
    {
        // The button appears at the sixth discovery, well before Mars can be visited, and stays
        // once Mars is open.
        bool reachable = MarsIsOpen || Discoveries > 5;
        // With |= an alarm that is already lit is kept, even if this condition is false.
        GC.LowerBar.WorldAlarm.Active |= reachable && !SaL.H(SaveKeys.SpoilerMarsOpen);
        SwapPlanetController.Active = reachable;
    }

    /// <summary>
    /// Shows where the button leads, not where the player is: on Earth, index 0, it takes sprite 1.
    /// </summary>
    public void SetPlanetSprite() => SwapPlanetesImage.Sprite = GC.Sprites.PlaneteSprites[1 - SwapperIndex];

    private void SwapPlanet()
    {
        // Ignored while a location change is under way, as a flight starts one of its own through
        // GoTo.
        if (GC.Flags.CheckState(State.OpenWindow) || GC.Locations.Switching)
            return;

        SaL.B(SaveKeys.SpoilerMarsOpen, true);
        GC.LowerBar.WorldAlarm.Active = false;
        if (MarsIsOpen)
        {
            GC.Tutorial.InitTrainingMars();
            UISwapBetweenEarthAndMars();
        }
        else
        {
            GC.Flags.SetState(State.OpenWindow);
            SetMarsInfoWindow();
        }
    }

    private void SetMarsInfoWindow()
    {
        int power = GC.Bosses.BeeBossPower;
        // Boss power counts in thirds: 2 gives about 67%, and 3 comes just over 1 and is capped.
        // Without any, discoveries fill at most 33%, so finding them all reaches the same mark as
        // the first power.
        float progress = Math.Min(1, power > 0 ? 0.333334f * power : 0.33f * (Discoveries / (float)DiscoveriesToMars));
        Img("WindowMarsInfoPlanetFill").FillAmount = 1 - progress;
        Label("WindowMarsInfoPlanetProgressText").Value = Local($"{progress * 100:0.}%");
        Obj(GameWindows.MarsInfo.Root).Active = true;
    }

    private void UISwapBetweenEarthAndMars()
    {
        GC.LowerBar.AltarAlarm.Active = false;
        GC.Switcher.NeedCalculateRightUIPannel = true;
        // The current location must be stored before SwapperIndex flips, because OnMars follows it
        // and would file the location under the wrong planet.
        if (OnMars)
            SaveIndexMars = GC.Locations.tmpIndex;
        else
            SaveIndex = GC.Locations.tmpIndex;
        SwapperIndex = 1 - SwapperIndex;

        UISwitcherBetweenWorlds();
        // Brings the spawn button up to date at once instead of up to a second later.
        GC.MarsSpawn.CheckTimeSpawn();
        GC.Locations.GoTo(OnMars ? SaveIndexMars : SaveIndex);
    }

    private void UISwitcherBetweenWorlds()
    {
        // Everything in this method reads the new planet, so it may run only after SwapperIndex
        // has changed.
        foreach (var skin in Scene.All<PlanetSkin>())
            skin.Show(OnMars);
        GC.LowerBar.SwitchLowerUI(!OnMars);
        GC.Switcher.ShowPlanetIcons();
        GC.Wallet.ShowBalances();
        GC.Income.CalculateHps();
    }
}
