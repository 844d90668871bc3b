/*
 * Creates the reporters and the advertising manager when it is registered, and passes game events
 * on to both reporters. AdsManager gets a reference back to this controller so that it can log its
 * own events. Before OnRegistered has run, the three properties are null and LogEvent would fail.
 */
namespace Pellowdrift.Game;

/// <summary>Holds the two analytics reporters and the advertising manager of a running game.</summary>
public sealed class MediaController : SingletonBehaviour<MediaController>
{
    public FacebookAnalitycs FBAnalytics { get; private set; } = null!;
    public StatsAnalytics AMAnalytics { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;

    /// <summary>Sends an event to both reporters, the social network's first.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        FBAnalytics.LogAppEvent(name, parameters);
        AMAnalytics.LogAppEvent(name, parameters);
    }

    /// <summary>
    /// Wraps a single parameter in a dictionary and uses the overload above.
    /// </summary>
    public void LogEvent(string name, string parameter, object value) =>
        LogEvent(name, new Dictionary<string, object> { [parameter] = value });

    /// <summary>
    /// A style without a number here throws instead of passing silently.
    /// </summary>
    public void MakeVibration(VibrationStyle state) => Scene.Device.Shell.Vibrate(state switch
    {
        VibrationStyle.Short => 35,
        VibrationStyle.Long => 60,
        _ => throw new ArgumentOutOfRangeException(nameof(state)),
    });

    protected override void OnRegistered()
    {
        FBAnalytics = new FacebookAnalitycs(Scene.Device.Online.Social);
        AMAnalytics = new StatsAnalytics(Scene.Device.Online.Analytics);
        // The scene must already contain an IAdService, such as AdCard, or First throws.
        Ads = Object.AddComponent(new AdsManager(this, Scene.All<IAdService>().First()));
        // Initialises the service and starts the wait before the first interstitial.
        Ads.SetAdsManager(Scene.Device.Settings.AdvertisingKey);
    }
}
