/*
 * Finds the bars' buttons and badges by name, ties presses to the windows they open, and swaps one
 * planet's buttons for the other's. AlarmsCache and LowerUICAche fill the properties, which are
 * null until then, so both have to run before SwitchLowerUI or any press that clears a badge.
 * BindButtons finds its buttons by name, but its handlers read the badges and windows only when
 * they run.
 */
namespace Pellowdrift.Game;

/// <summary>The lower bar, whose buttons differ by planet, and the badges on the bars.</summary>
public sealed class LowerBar(GameController game) : Feature(game)
{
    public SceneObject WorldAlarm { get; private set; } = null!;
    public SceneObject AltarAlarm { get; private set; } = null!;
    public SceneObject LowUIAlert { get; private set; } = null!;
    public SceneObject UpperUI { get; private set; } = null!;
    public SceneObject DownUI { get; private set; } = null!;
    public SceneObject LowerUIButtonBees { get; private set; } = null!;
    public SceneObject LowerUIButtonUpgrades { get; private set; } = null!;

    /// <summary>The pack button, the only one that both planets have.</summary>
    public SceneObject LowerUIButtonShop { get; private set; } = null!;

    /// <summary>
    /// Built anew at each read from the properties, so it holds nulls if read before LowerUICAche.
    /// The pack button is in neither planet's list, which is why SwitchLowerUI leaves it alone.
    /// </summary>
    public IReadOnlyList<SceneObject> EarthButtons =>
        [LowerUIButtonBees, LowerUIButtonUpgrades, LowerUIButtonRunes, LowerUIFlower, LowerUIHive, Obj("LowButtonCustom")];

    private IReadOnlyList<SceneObject> MarsButtons => [LowerUIButtonShopMars, LowerUIButtonUpgradeMars, LowerUIButtonChips, LowerUICrystal];

    private SceneObject LowerUIButtonRunes { get; set; } = null!;
    private SceneObject LowerUIFlower { get; set; } = null!;
    private SceneObject LowerUIHive { get; set; } = null!;
    private SceneObject LowerUIButtonShopMars { get; set; } = null!;
    private SceneObject LowerUIButtonUpgradeMars { get; set; } = null!;
    private SceneObject LowerUIButtonChips { get; set; } = null!;
    private SceneObject LowerUICrystal { get; set; } = null!;

    // Until a change of planet is over, it is not settled whose window a button would open.
    private bool PlanetSettled => !GC.Switcher.NeedCalculateRightUIPannel;

    public void AlarmsCache()
    {
        WorldAlarm = Obj("WorldAlarm");
        AltarAlarm = Obj("LowUIAlertAltar");
        LowUIAlert = Obj("LowUIAlert");
    }

    /// <summary>
    /// Property and object names do not match one to one: LowerUIButtonBees is "LowButtonShop",
    /// while LowerUIButtonShop is "LowButtonDonate", the pack button. Go by the string when looking
    /// for a button in the layout.
    /// </summary>
    public void LowerUICAche()
    {
        UpperUI = Obj("UpperUI");
        DownUI = Obj("LowerUI");
        LowerUIButtonBees = Obj("LowButtonShop");
        LowerUIButtonUpgrades = Obj("LowButtonUpgrade");
        LowerUIButtonShop = Obj("LowButtonDonate");
        LowerUIButtonRunes = Obj("LowButtonAltar");
        LowerUIFlower = Obj("LowFlowerBack");
        LowerUIHive = Obj("LowHiveBack");
        LowerUIButtonShopMars = Obj("LowButtonShopMars");
        LowerUIButtonUpgradeMars = Obj("LowButtonUpgradeMars");
        LowerUIButtonChips = Obj("LowButtonChips");
        LowerUICrystal = Obj("LowCrystalBack");
    }

    public void BindButtons()
    {
        Orvik.OnClickDownListener(GC.Wallet.UpButtonAmber, GC.Packs.OpenWindow);
        OnPress("LowButtonShop", OpenShop);
        OnPress("LowButtonUpgrade", () =>
        {
            OpenUpgrades(GC.EarthUpgrades.Window.WindowsUpgrade);
            GC.Tutorial.Advance(TutorialStep.OpenUpgrades, TutorialStep.BuyUpgrade);
        });
        // Shares OpenUpgrades with the Earth button, and so its wait for the planet to settle, but
        // does not touch the tutorial.
        OnPress("LowButtonUpgradeMars", () => OpenUpgrades(GC.MarsUpgrades.Window.WindowsMarsUpgrade));
        OnPress("LowButtonDonate", () =>
        {
            if (PlanetSettled)
                GC.Packs.OpenWindow();
        });
        OnPress("LowButtonShopMars", () =>
        {
            GC.Windows.ChangeStatusWindow(GC.MarsLevelUp.WindowShopMars);
            GC.MarsLevelUp.OpenShopMars();
        });
        OnPress("LowButtonChips", () => GC.Windows.ChangeStatusWindow(GC.Modules.WindowChipsObj));
        OnPress("LowButtonAltar", () =>
        {
            // Opening the altar is what puts its badge out.
            GC.Windows.ChangeStatusWindow(GC.Altar.WindowsAltar);
            AltarAlarm.Active = false;
        });
        OnPress("SuperSalesButton", () => GC.Windows.ChangeStatusWindow(GC.Bundles.QueensSalesWindow));

        // The top bar stays in view above a window, but its button could open nothing then.
        GC.Flags.Changed += () => GC.Wallet.UpButtonAmber.Active = !GC.Flags.CheckState(State.OpenWindow);
    }

    /// <param name="earth">Whose buttons to show.</param>
    public void SwitchLowerUI(bool earth)
    {
        // This can only put the badge out, never light it. A lit badge goes dark on the way to
        // Mars (true and false), and stays dark on the way back (false and true) until other code
        // lights it again. On a call for Earth while it is lit, it stays lit.
        LowUIAlert.Active &= earth;
        foreach (var button in EarthButtons)
            button.Active = earth;
        foreach (var button in MarsButtons)
            button.Active = !earth;
    }

    private void OpenShop()
    {
        // While the tutorial is at its merge step a press does nothing at all: the badge stays as
        // it is and no window opens.
        if (GC.Tutorial.TrainingStatus == TutorialStep.Merge)
            return;

        LowUIAlert.Active = false;
        GC.Windows.ChangeStatusWindow(GC.Shop.WindowsShop);
        GC.Tutorial.Advance(TutorialStep.OpenShop, TutorialStep.BuyBee);
    }

    private void OpenUpgrades(SceneObject window)
    {
        // Leaves before the window and the counter below are touched, so a press during a change
        // of planet has no effect on either.
        if (!PlanetSettled)
            return;

        GC.Windows.ChangeStatusWindow(window);
        GC.Loop.BuffOptimiser = 0;
    }
}
