namespace Pellowdrift.Platform;

public interface IAdService
{
    event Action? RewardedVideoLoaded;

    /// <summary>A rewarded video has been watched to its end.</summary>
    event Action? RewardedVideoFinished;

    void Initialize(string key, AdTypes types, bool consent);

    bool IsLoaded(AdTypes type);

    void Show(AdTypes type);
}
