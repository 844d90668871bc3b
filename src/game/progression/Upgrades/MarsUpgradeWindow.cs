/*
 * Connects the Mars window's buttons to payment in scrap or bit-coins, and a completed payment to
 * the upgrade itself.
 */
namespace Pellowdrift.Game;

/// <summary>Purchases on Mars count for no quest.</summary>
public sealed class MarsUpgradeWindow(GameController game, MarsUpgrades upgrades)
    : UpgradeWindow(game, upgrades, "UpgradeMars", Currency.Scrap, Currency.BitCoin)
{
    public SceneObject WindowsMarsUpgrade => Obj(GameWindows.MarsUpgrades.Root);

    /// <summary>
    /// Fills UpgradeCache, which is empty until then, so it must run before a row is refreshed.
    /// </summary>
    public void UpgradeMarsWindowChache() =>
        Wire(GC.Sprites.UpgradeMarsSprite, VideoRewards.MarsUpgrade, BuyMarsUpgrade, () => GC.Windows.CloseAnimated(WindowsMarsUpgrade));

    /// <summary>
    /// The level rises only in the callback, once Charge has taken the price; the price itself is
    /// not needed here.
    /// </summary>
    private void BuyMarsUpgrade(int id, Currency idBuy) =>
        Charge(id, idBuy, PayScrap, _ => GC.MarsUpgrades.UpgradeMarsUp(id, hard: idBuy == Currency.BitCoin));

    private bool PayScrap(float price) => GC.Wallet.PayOrTell(Currency.Scrap, price);
}
