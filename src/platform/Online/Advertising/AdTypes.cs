namespace Pellowdrift.Platform;

/// <summary>The advertising service's own codes.</summary>
[Flags]
public enum AdTypes
{
    Interstitial = 3,
    RewardedVideo = 128,
}
