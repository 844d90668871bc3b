namespace Pellowdrift.Platform;

/// <summary>The advertising service's own codes.</summary>
[Flags]
public enum AdTypes
{
    Interstitial = 3,
    RewardedVideo = 128,
}

public interface IAdService
{
    event Action? RewardedVideoLoaded;

    /// <summary>A rewarded video has been watched to its end.</summary>
    event Action? RewardedVideoFinished;

    void Initialize(string key, AdTypes types, bool consent);

    bool IsLoaded(AdTypes type);

    void Show(AdTypes type);
}
