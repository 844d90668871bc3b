/*
 * Wires the upgrade window of Earth and handles its purchases. Charge takes the payment, through
 * PayHoney for honey, and the callback then raises the upgrade and reports to the quests and the
 * tutorial.
 */
namespace Pellowdrift.Game;

/// <summary>Earth's purchases also count for the quests and drive the tutorial.</summary>
public sealed class EarthUpgradeWindow(GameController game, EarthUpgrades upgrades)
    : UpgradeWindow(game, upgrades, "Upgrade", Currency.Honey, Currency.Amber)
{
    public SceneObject WindowsUpgrade => Obj(GameWindows.Upgrades.Root);

    public void UpgradeWindowChache() => Wire(GC.Sprites.UpgradeSprite, VideoRewards.Upgrade, BuyUpgrade, Close);

    private void BuyUpgrade(int id, Currency idBuy)
    {
        Charge(id, idBuy, PayHoney, price =>
        {
            bool hard = idBuy == Currency.Amber;
            GC.EarthUpgrades.UpgradeUp(id, hard);
            GC.Quests.ChangeQuestProgress(QuestKind.UpgradesBought, 1);
            // Honey is not reported here, since SpendHoney has already counted it.
            if (hard)
                GC.Quests.ChangeQuestProgress(QuestKind.AmberSpent, (int)price);
            else if (id == EarthUpgradeIndex.HiveSpawn)
                GC.Tutorial.Advance(TutorialStep.BuyUpgrade, TutorialStep.CloseUpgrades);
        });
        GC.Cloud.SaveData();
    }

    /// <summary>
    /// In the tutorial's buying step the upgrade is free, as the price is never charged.
    /// </summary>
    private bool PayHoney(float price) => GC.Tutorial.TrainingStatus == TutorialStep.BuyUpgrade || GC.Shop.SpendHoney(price);

    private void Close()
    {
        GC.Windows.CloseAnimated(WindowsUpgrade);
        // Leaving without the purchase leads back to opening the window; leaving after it ends the
        // tutorial.
        GC.Tutorial.Advance(TutorialStep.BuyUpgrade, TutorialStep.OpenUpgrades);
        GC.Tutorial.Advance(TutorialStep.CloseUpgrades, TutorialStep.Done);
    }
}
