namespace Pellowdrift.Game;

public sealed class OfflineEarnings(GameController game) : Feature(game)
{
    public Action? RewardDelegateDouble { get; private set; }

    public void TimeRewardsInit() { }

    public void SaveTimeReward() { }

    public void SaveTimeMarsReward() { }

    public void LoadTimeReward() { }

    public void GetChest() { }

    public void ShowButtons(bool videoLoaded) { }
}
