/*
 * Restarts Earth through the shared steps of Run, which call back ResetBelongings to clear the
 * boss, honey, hives and shop, and then raises the alarms of the lower bar.
 */
namespace Pellowdrift.Game;

/// <summary>Gives chaos honey, and the first one opens the way to Mars. Amber is kept.</summary>
internal sealed class EarthRestart(GameController game)
    : PlanetRestart(game, mars: false, SaveKeys.AltarHoneyPower, levels: 5, Txt.EarthRestarted92)
{
    protected override PerkBoard Perks => GC.Altar;
    protected override UpgradeSet Upgrades => GC.EarthUpgrades;

    public void RestartGame()
    {
        GC.RestartAtcive = true;
        try
        {
            Run();
        }
        finally
        {
            // Lowered even if Run throws, so the flag is up only while the restart is under way.
            GC.RestartAtcive = false;
        }

        SaL.B(SaveKeys.AnalyticsDumpsRestart, true);
        GC.Planets.SetActiveButtonSwapPlanet();
        GC.LowerBar.WorldAlarm.Active = GC.LowerBar.AltarAlarm.Active = true;
    }

    protected override void ResetBelongings()
    {
        GC.Bosses.BeeBossPower = 0;
        GC.Wallet.SetHoney(0);
        GC.Hives.SetCounts(common: 0, gold: 0);
        // Zero purchases in each row also bring the honey prices back to those of a first bee.
        GC.Shop.Restore(_ => default);
    }
}
