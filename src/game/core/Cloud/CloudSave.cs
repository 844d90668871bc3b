namespace Pellowdrift.Game;

public sealed class CloudSave(GameController game) : Feature(game)
{
    public void SignIn() { }

    /// <summary>Has the cloud record written at the end of this frame.</summary>
    public void SaveData() { }

    public void SaveDataNow() { }

    public void OpenLoadWindow() { }
}
