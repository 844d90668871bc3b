/*
 * Restarts Mars through the shared steps of Run, which empty the balances by way of
 * ResetBelongings, and then pays back the bit-coins of the packs.
 */
namespace Pellowdrift.Game;

/// <summary>Gives chip points. It takes the bit-coins too, and then gives back all that the packs have ever granted.</summary>
internal sealed class MarsRestart(GameController game)
    : PlanetRestart(game, mars: true, SaveKeys.ChipsPower, levels: 7, Txt.MarsRestarted184)
{
    protected override PerkBoard Perks => GC.Modules;
    protected override UpgradeSet Upgrades => GC.MarsUpgrades;

    public void RestartMars()
    {
        Run();
        // Must follow Run, whose reset would otherwise wipe out the returned coins.
        ReturnPackBitCoins();
    }

    protected override void ResetBelongings()
    {
        GC.Bosses.BossMarsLvl = 0;
        GC.Wallet.EditScrap(-GC.Wallet.Scrap);
        GC.Wallet.EditBitCoine(-GC.Wallet.BitCoine);
    }

    private void ReturnPackBitCoins()
    {
        // Each pack's amount times its stored count, which is keyed from 1: amounts of 10 and 50
        // with counts of 2 and 1 return 70.
        float tmpAmber = PackTable.DonateListBit.Select((amount, i) => amount * SaL.I(SaveKeys.MarsAmberPack(i + 1))).Sum();
        if (tmpAmber <= 0)
            return;

        GC.Wallet.EditBitCoine(tmpAmber);
        After(0.5f, () => Tell(Local($"{Texts[Txt.BitCoinsReturned186]}{tmpAmber}")));
    }
}
