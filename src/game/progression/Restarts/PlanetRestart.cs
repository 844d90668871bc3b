namespace Pellowdrift.Game;

/// <summary>
/// Begins a planet anew, for levels and for points to buy perks with. It is done within one frame, and so is stored whole or not at all.
/// </summary>
/// <param name="countKey">Holds how many restarts the planet has had.</param>
internal abstract class PlanetRestart(GameController game, bool mars, string countKey, int levels, Txt announcement) : Feature(game)
{
    private const float SecondsToAnnouncement = 2.5f;

    /// <summary>The experience levels that every restart grants.</summary>
    public int Levels => levels;

    /// <summary>The points for the next restart: the n-th gives n.</summary>
    public int NextReward => SaL.I(countKey) + 1;

    protected abstract PerkBoard Perks { get; }
    protected abstract UpgradeSet Upgrades { get; }

    protected void Run()
    {
        int reward = NextReward;
        SaL.I(countKey, reward);
        Perks.Earn(reward);
        GC.Experience.SetLevel(levels);

        ResetBelongings();
        GC.Bees.ForgetPlanet(mars);
        Upgrades.Reset();
        GC.Income.CalculateHps();

        // A pause since the question may have brought an offer of offline earnings, worked out from income that is now gone.
        if (GC.Offline.RewardWaits)
            GC.Offline.LoadTimeReward();

        GC.Locations.CheckSwapMenu(mars ? Location.FirstMars : Location.FirstEarth);
        After(SecondsToAnnouncement, () => Tell(announcement));
        GC.Cloud.SaveData();
    }

    /// <summary>Resets the boss, the balances and whatever else is this planet's own.</summary>
    protected abstract void ResetBelongings();
}
