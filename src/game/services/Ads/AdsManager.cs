namespace Pellowdrift.Game;

/// <summary>Rations the interstitials, and turns a video watched to its end into its reward in the next frame.</summary>
public sealed class AdsManager(MediaController media, IAdService service) : Behaviour
{
    /// <summary>Seconds before the first interstitial, and between two.</summary>
    private const float timer_shop = 235;

    private float timer_shop_now;

    // The service may report from any thread.
    private volatile bool rewardFinished;

    private IReadOnlyDictionary<VideoRewards, Action> OnRewardedFinishedMethod = new Dictionary<VideoRewards, Action>();
    private VideoRewards CurrentAd;

    internal IAdService Service => service;

    public void SetAdsManager(string key)
    {
        service.Initialize(key, AdTypes.Interstitial | AdTypes.RewardedVideo, consent: true);
        service.RewardedVideoFinished += () => rewardFinished = true;
        timer_shop_now = timer_shop;
    }

    public void SetVideoAdsActions(IReadOnlyDictionary<VideoRewards, Action> actions) => OnRewardedFinishedMethod = actions;

    /// <summary>Says what the video that is about to be shown will earn.</summary>
    public void SetCurrentVideoAd(VideoRewards reward) => CurrentAd = reward;

    public bool IsLoaded(AdTypes adId) => service.IsLoaded(adId);

    public void ShowAd(AdTypes adId)
    {
        if (!IsLoaded(adId))
            return;

        try
        {
            if (adId == AdTypes.Interstitial)
            {
                if (Scene.Device.Preferences.Has(SaveKeys.NoAds) || timer_shop_now > 0)
                    return;
                timer_shop_now = timer_shop;
            }

            service.Show(adId);
        }
        catch (Exception e)
        {
            Scene.Device.Log.Failure($"An advertisement could not be shown: {e}");
            media.LogEvent($"Cant show add {(int)adId}");
        }
    }

    protected override void Update(float deltaTime)
    {
        if (rewardFinished)
        {
            rewardFinished = false;
            OnRewardedFinishedMethod[CurrentAd]();
            media.LogEvent("RewardWatched");
        }

        if (timer_shop_now > 0)
            timer_shop_now -= deltaTime;
    }
}
