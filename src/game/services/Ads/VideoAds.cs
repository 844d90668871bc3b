/*
 * Starts rewarded videos and defines what each one earns. A button calls VideoAdsStartVideo, which
 * notes the reward and asks AdsManager to show the video; when it finishes, AdsManager runs the
 * action registered by BindVideoAdsRewards. The bindings must therefore be made before the first
 * video ends.
 */
namespace Pellowdrift.Game;

/// <summary>The game's side of advertising: which button's video earns what.</summary>
public sealed class VideoAds(GameController game) : Feature(game)
{
    public const int AmberPerVideo = 1;
    public const int BitCoinsPerVideo = 10;

    private AdsManager Ads => GC.Media.Ads;

    public bool VideoAdsCheck() => Ads.IsLoaded(AdTypes.RewardedVideo);

    public void VideoAdsStartVideo(VideoRewards reward)
    {
        // Set before showing, since AdsManager looks up this value when the video finishes. If no
        // video is loaded, ShowAd returns without showing one.
        Ads.SetCurrentVideoAd(reward);
        Ads.ShowAd(AdTypes.RewardedVideo);
    }

    /// <summary>
    /// AdsManager drops the request while its timer is running or when the no-ads key is saved.
    /// </summary>
    public void ShowInterstitial() => Ads.ShowAd(AdTypes.Interstitial);

    /// <summary>
    /// Meant to run once, after the media controller has its Ads: each call adds another
    /// RewardedVideoLoaded handler.
    /// </summary>
    public void BindVideoAdsRewards()
    {
        Ads.Service.RewardedVideoLoaded += () => GC.Offline.ShowButtons(videoLoaded: true);
        // Needs an entry for each VideoRewards value, because AdsManager indexes it without a
        // check and a missing key would throw. The boosts pass hard: true, so they are recorded as
        // premium levels.
        Ads.SetVideoAdsActions(new Dictionary<VideoRewards, Action>
        {
            [VideoRewards.DoubleHoney] = () => GC.Offline.RewardDelegateDouble?.Invoke(),
            [VideoRewards.MarsUpgrade] = Confirmed(
                () => GC.MarsUpgrades.UpgradeMarsUp(MarsUpgradeIndex.IncomeBoost, hard: true),
                Txt.VideoBoostGranted80),
            [VideoRewards.Upgrade] = Confirmed(
                () => GC.EarthUpgrades.UpgradeUp(EarthUpgradeIndex.IncomeBoost, hard: true),
                Txt.VideoBoostGranted80),
            [VideoRewards.Chest] = Confirmed(() => GC.Chests[0].AddCount(1), Txt.VideoChestGranted104),
            [VideoRewards.Bee] = Confirmed(() => GC.Shop.VideoAdsBeeRevenue?.Invoke(), Txt.VideoBeeGranted75),
            [VideoRewards.Amber] = Confirmed(() => GC.Wallet.EditAmber(AmberPerVideo), Txt.VideoAmberGranted74),
            [VideoRewards.AmberMars] = Confirmed(
                () => GC.Wallet.EditBitCoine(BitCoinsPerVideo),
                new Wording(texts => texts.Format(Txt.VideoBitCoinsGranted154, BitCoinsPerVideo, texts[Txt.BitCoins141]))),
        });
    }

    /// <summary>
    /// The text is looked up when the reward is granted, so it follows the language in use then.
    /// </summary>
    private Action Confirmed(Action grant, Wording message) => () =>
    {
        grant();
        Tell(message.In(Texts));
    };
}
