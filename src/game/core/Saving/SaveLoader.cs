namespace Pellowdrift.Game;

/// <summary>Reads the saved game back. Discoveries come before the bees, and prices before the effects of upgrades.</summary>
internal sealed class SaveLoader(GameController game) : Feature(game)
{
    public void LoadSave()
    {
        GC.Bundles.OfferAfterLoad();
        GC.Tutorial.TrainingStatusMars = SaL.I(SaveKeys.TrainingStatusMars);
        GC.Wallet.Load();
        GC.Hives.SetCounts(SaL.I(SaveKeys.Hives), SaL.I(SaveKeys.GoldHives));
        GC.Bees.Load();
        GC.Bosses.BossMarsLvl = SaL.I(SaveKeys.BossMarsLvl);
        GC.Field.RefreshAll();
        GC.Shop.Load();
        GC.Buffs.Load();
        GC.EarthUpgrades.Load();
        GC.MarsUpgrades.Load();
        GC.Altar.Load();
        GC.Modules.Load();
        GC.Packs.Load();
        GC.Bosses.BeeBossPower = SaL.I(SaveKeys.BeeBossPower);
        GC.Tutorial.Load();
        GC.Cards.Load();
    }
}
