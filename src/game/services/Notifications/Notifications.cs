namespace Pellowdrift.Game;

public sealed class Notifications(GameController game) : Feature(game)
{
    public void FullInitNotif() { }

    public void CreateInfoNotification() { }

    public void DismissNotifications() { }
}
