namespace Pellowdrift.Game;

/// <summary>Puts the progress of a sound cloud record over the running game, and stores all of it.</summary>
internal sealed class CloudRestore(GameController game) : Feature(game)
{
    public void Apply(CloudSaveContainer record)
    {
        GC.RestartAtcive = true;
        try
        {
            RestoreBalances(record);
            RestorePurchases(record);
            GC.Tutorial.Finish();
            RestoreBees(record);
            GC.Cards.Restore(record.Boosts);
            GC.Shop.Restore(kind => (record.ShopData[kind].LvlRes, record.ShopData[kind].LvlAmb));
            ShowField();
        }
        finally
        {
            GC.RestartAtcive = false;
        }
    }

    private static void RestoreUpgrades(UpgradeSet upgrades, UpgradePattern[] levels, UpgradeDataStruct[] rows) =>
        upgrades.Restore(id => (levels[id].buff, rows[id].LvlRes, rows[id].LvlAmb));

    /// <summary>Earth's balances are replaced; those of Mars are added to.</summary>
    private void RestoreBalances(CloudSaveContainer record)
    {
        var wallet = GC.Wallet;
        wallet.EditAmber(-wallet.Amber);
        wallet.EditAmber(record.Amber);
        wallet.SetHoney(record.Honey);
        wallet.EditScrap(record.Scrap);
        wallet.EditBitCoine(record.BitHoney);
        GC.Experience.RestoreExp(record.Exp);
        foreach (var (rank, chest) in record.Chests.Index())
            GC.Chests[rank].SetCount(chest.count);
    }

    private void RestorePurchases(CloudSaveContainer record)
    {
        if (record.RunesCount > 0)
            SaL.I(SaveKeys.AltarHoneyPower, record.RunesCount);
        GC.Altar.Restore(record.AltarHoney, record.RunesPower);
        GC.Modules.Restore(record.Chips, record.ChipsLevels);
        GC.Packs.Restore(record.Noads, record.EartDoubleRes, record.MarsDoubleRes);
        GC.Custom.Restore(record.CustomBeesData.Bought, record.BeesCustomizaded.Hat, record.BeesCustomizaded.Glasses);
        RestoreUpgrades(GC.EarthUpgrades, record.UpgradesList, record.UpgradeData);
        RestoreUpgrades(GC.MarsUpgrades, record.UpgradesMarsList, record.UpgradesMarsData);
    }

    /// <summary>The record holds no discoveries, but nobody owns a bee or a boss without having had every kind below it.</summary>
    private void RestoreBees(CloudSaveContainer record)
    {
        GC.Bosses.BeeBossPower = record.BeeBossPower;
        GC.Bosses.BossMarsLvl = record.BbossMarsLvl;

        int[] kinds = SaveList.ReadWhole(record.BeeRegister);
        for (int kind = 0; kind < BeeKinds.Count; kind++)
        {
            bool mars = BeeKinds.IsMars(kind);
            bool hasBoss = (mars ? record.BbossMarsLvl : record.BeeBossPower) > 0;
            if (hasBoss || kinds.Any(owned => BeeKinds.IsMars(owned) == mars && owned >= kind))
                GC.Bees.MarkDiscovered(kind);
        }

        GC.Bees.Restore(kinds);
        GC.Bees.UnLockedBees();
    }

    private void ShowField()
    {
        GC.Income.CalculateHps();
        GC.Field.RefreshAll();
        GC.Planets.SetActiveButtonSwapPlanet();

        // A record without the boss closes the boss's location, and there may be no button left to leave it by.
        int shown = GC.Locations.tmpIndex;
        int place = shown % Location.PerPlanet;
        GC.Locations.CheckSwapMenu(place <= GC.Switcher.CheckLastBeeOpened() ? shown : shown - place);
    }
}
