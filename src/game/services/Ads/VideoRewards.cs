/*
 * Ties a button's video to its action in VideoAds.BindVideoAdsRewards; a new value needs an entry
 * there.
 */
namespace Pellowdrift.Game;

public enum VideoRewards
{
    DoubleHoney,
    MarsUpgrade,
    Upgrade,
    Chest,
    Bee,
    Amber,
    AmberMars,
}
