namespace Pellowdrift.Game;

/// <summary>The steps of the Earth tutorial, with the numbers under which they are stored.</summary>
public enum TutorialStep
{
    OpenHive,
    OpenShop,
    BuyBee,
    CloseShop,
    Merge,
    OpenUpgrades,
    BuyUpgrade,
    CloseUpgrades,
    Done,
}
