/*
 * Runs the two Mars buttons. CheckTimeSpawn works out the seconds left from the saved time of the
 * last spawn, then sets SpawnIsActive and the button's look; FieldLoop calls it once a second on
 * Mars, and it is also called after a spawn and on a planet change. Spawn makes a bee only while
 * SpawnIsActive is true, then starts the cooldown again. Module and upgrade levels shape the wait,
 * the kind of bee and the chance of a second one.
 */
namespace Pellowdrift.Game;

/// <summary>The Mars buttons: one makes a bee and then cools down for minutes, the other farms scrap.</summary>
public sealed class MarsSpawn(GameController game) : Feature(game)
{
    public bool SpawnIsActive { get; private set; }
    public Text ButtonFarmScrapTxt => Label("ScrapFarmTxt");

    private SceneObject ButtonSpawnFrame => Obj("ButtonSpawnFrame");
    private Text ButtonSpawnText => Label("ButtonSpawnText");

    /// <summary>The cooldown in seconds before the module shortens it.</summary>
    public static int BaseCooldown(int upgradeLevel) => 420 - 10 * upgradeLevel;

    /// <summary>
    /// Each module level takes 8% off: with upgrade level 0, level 12 leaves 4% of 420, or 16.8,
    /// cut to 16 seconds. From level 13 the factor would be negative, so a flat 10 applies.
    /// </summary>
    public static int Cooldown(int moduleLevel, int upgradeLevel) =>
        moduleLevel <= 12 ? (int)((1 - 0.08f * moduleLevel) * BaseCooldown(upgradeLevel)) : 10;

    public void CacheAndInitMars()
    {
        OnPress("ButtonSpawn", Spawn);
        OnPress("ButtonScrapFarm", GC.PickUps.FarmScrap);
    }

    /// <param name="status">True hides the buttons; false shows them if Mars is on view.</param>
    public void SetButttonSpawnStatus(bool status) => ButtonSpawnFrame.Active = !status && GC.Planets.OnMars;

    public void CheckTimeSpawn()
    {
        long left = 0;
        // Once ready, the button stays so until a spawn clears the flag, and the saved time is not
        // read meanwhile. With the branch skipped, left stays 0, which means ready.
        if (!SpawnIsActive && SaL.H(SaveKeys.ButtonSpawn))
        {
            // The loaded span is negative for a time gone by, hence the minus sign. If the clock
            // has been set back, elapsed counts as 0, not as a negative that would lengthen the
            // wait.
            long elapsed = Math.Max(0, (long)-GC.ET.LoadTimeSpan(SaveKeys.ButtonSpawn).TotalSeconds);
            left = Cooldown(GC.Modules.ChipsLevels[ChipIndex.SpawnCooldown], GC.UpgradeMars(MarsUpgradeIndex.SpawnCooldown)) - elapsed;
        }

        SpawnIsActive = left <= 0;
        // 125 seconds left reads 2:05.
        ButtonSpawnText.Value = SpawnIsActive ? "" : $"{left / 60:0}:{left % 60:00}";
        Obj("ButtonSpawnLabel").Active = SpawnIsActive;
        Img("ButtonSpawn").Sprite = Picture(SpawnIsActive ? Ui.Green : Ui.Grey);
    }

    private void Spawn()
    {
        if (!SpawnIsActive)
        {
            Tell(Txt.SpawnCoolingDown124);
            return;
        }

        // The kind is rolled before the check for room, since the kind decides which location must
        // have it.
        int kind = RollKind();
        if (!GC.Bees.Registry.HasRoomFor(kind))
        {
            Tell(Txt.LocationFull70);
            return;
        }

        GC.Audio.PlaySound(Sounds.Button);
        // The new bee belongs to the first Mars location, so the effect would be out of place in
        // any other.
        if (GC.Locations.tmpIndex == Location.FirstMars)
            GC.Bees.PlayMergeEffect(Vector2.Zero);
        GC.Bees.CreateNewBee(Vector2.Zero, kind);
        int twins = GC.Modules.ChipsLevels[ChipIndex.DoubleSpawn];
        // The test for level 1 is needed because a roll of 0 would pass even at level 0. At level
        // 3 a roll of 6 or less gives the second bee, if the location has places to spare.
        if (twins >= 1 && GC.Bees.Registry.CountOn(Location.FirstMars) <= BeeKinds.MaxCountBee - 2 && Random.Range(0, 100) <= 2 * twins)
            GC.Bees.CreateNewBee(Vector2.Zero, RollKind());
        CooldownSpawn();
    }

    /// <summary>The module's highest level still gives a kind of the first Mars location.</summary>
    private int RollKind()
    {
        // At level 6 a roll of 18 or less gives a kind 3 above the first; any higher roll gives
        // the first kind itself. The step up is capped at 10.
        int better = GC.Modules.ChipsLevels[ChipIndex.BetterSpawn];
        return BeeKinds.FirstMars + (Random.Range(0, 100) <= 3 * better ? Math.Min(better / 3 + 1, 10) : 0);
    }

    private void CooldownSpawn()
    {
        // Must be false before CheckTimeSpawn, which otherwise skips the saved time and leaves the
        // button ready.
        SpawnIsActive = false;
        GC.ET.SaveTime(SaveKeys.ButtonSpawn, 0);
        CheckTimeSpawn();
    }
}
